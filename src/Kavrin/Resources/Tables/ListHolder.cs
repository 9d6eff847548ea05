/*
 * Wraps a list in a plain class for each element type, so that a list of lists becomes a list of
 * holders.
 */
namespace Kavrin;

/// <summary>One inner list of a cell that holds a list of lists.</summary>
public abstract class ListHolder<T>
{
    public List<T> list = [];
}

public class BaseByteList : ListHolder<byte>;

public class BaseIntList : ListHolder<int>;

public class BaseFloatList : ListHolder<float>;

public class BaseBoolList : ListHolder<bool>;

public class BaseStringList : ListHolder<string>;

/// <summary>
/// Holds holders, which adds one more level of nesting than BaseByteList.
/// </summary>
public class BaseByteListList : ListHolder<BaseByteList>;

public class BaseIntListList : ListHolder<BaseIntList>;

public class BaseFloatListList : ListHolder<BaseFloatList>;

public class BaseBoolListList : ListHolder<BaseBoolList>;

public class BaseStringListList : ListHolder<BaseStringList>;
