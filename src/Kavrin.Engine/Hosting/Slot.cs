using System.Runtime.CompilerServices;

namespace Kavrin.Engine.Hosting;

/// <summary>A class-wide value that belongs to the running engine, so that games in one process share nothing.</summary>
/// <param name="create">Makes the value on its first use in each engine; without it the value starts as the default.</param>
public sealed class Slot<T>(Func<T>? create = null)
{
    private readonly int _index = SlotTable.Reserve();

    public ref T Value => ref GameEngine.Current.Slots.Box(_index, create).Value!;
}

/// <summary>One engine's values of all slots.</summary>
internal sealed class SlotTable
{
    private static int _reserved;
    private object?[] _boxes = [];

    public static int Reserve() => Interlocked.Increment(ref _reserved) - 1;

    public StrongBox<T> Box<T>(int index, Func<T>? create)
    {
        if (index < _boxes.Length && _boxes[index] is { } known)
            return Unsafe.As<StrongBox<T>>(known);

        // Made before the table grows: making one value may use other slots.
        var box = create is null ? new StrongBox<T>() : new StrongBox<T>(create());
        if (index >= _boxes.Length)
            Array.Resize(ref _boxes, 2 * index + 16);
        _boxes[index] = box;
        return box;
    }
}
