namespace Plinkora.Screens.Common;

/// <summary>One of the three views of a paged slider.</summary>
public interface ISliderScrollComp<in M>
{
    /// <param name="key">The slider's message key.</param>
    void RefleshCompMessage(int key, M message);

    void RefleshMessageSelf();

    /// <summary>The slider has ended and gives the view up.</summary>
    void DoRecycleItems();
}

/// <summary>The side whose page a drag uncovers: <see cref="Left"/> when the finger moves right.</summary>
public enum MoveDirection
{
    None,
    Left,
    Right,
}
