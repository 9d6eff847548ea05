namespace Kavrin;

/// <summary>What an owner does with a recycling list, whatever its direction.</summary>
public interface IEndlessScroll
{
    void ResetItemPostion();

    void RefleshAllShowingItemsState();

    void RemoveEndlessControll();
}

/// <summary>A cell of a recycling list. Its template is anchored where its list's positions count from.</summary>
public interface IEndlessScrollComp<in M>
{
    /// <summary>The cell has become a spare.</summary>
    void HideCompSelf();

    /// <summary>Takes another record, shows itself and draws it.</summary>
    void RefleshCompMessage(M message);

    /// <summary>Draws the current record again.</summary>
    void RefleshMessageSelf();
}
