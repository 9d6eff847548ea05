/*
 * Pairs the name of each component callback with a delegate that calls it, so that engine code can
 * pass a call around as a value, as Component does when it hands Wake and Destroy to the stage.
 * For the calls in Broadcasts, reflection finds which ones a component's type overrides, and the
 * answer is kept per type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Kavrin.Engine.Scenes;

/// <summary>One of the calls that the engine makes to components.</summary>
internal sealed class Callback(string method, Action<Component> invoke)
{
    /// <summary>
    /// Static fields are set in textual order, so these must stay above Broadcasts, which would
    /// otherwise collect nulls.
    /// </summary>
    public static readonly Callback Wake = new(nameof(Component.OnWake), c => c.OnWake());
    public static readonly Callback Activate = new(nameof(Component.OnActivate), c => c.OnActivate());
    public static readonly Callback Deactivate = new(nameof(Component.OnDeactivate), c => c.OnDeactivate());
    public static readonly Callback Destroy = new(nameof(Component.OnDestroy), c => c.OnDestroy());
    public static readonly Callback Start = new(nameof(Component.OnStart), c => c.OnStart());
    public static readonly Callback FixedUpdate = new(nameof(Component.OnFixedUpdate), c => c.OnFixedUpdate());
    public static readonly Callback Update = new(nameof(Component.OnUpdate), c => c.OnUpdate());
    public static readonly Callback LateUpdate = new(nameof(Component.OnLateUpdate), c => c.OnLateUpdate());
    public static readonly Callback Gui = new(nameof(Component.OnGui), c => c.OnGui());
    /// <summary>
    /// Shares OnFocus with FocusLost, so one override puts both in a type's list; Pause and Resume
    /// share OnPause likewise.
    /// </summary>
    public static readonly Callback FocusGained = new(nameof(Component.OnFocus), c => c.OnFocus(true));
    public static readonly Callback FocusLost = new(nameof(Component.OnFocus), c => c.OnFocus(false));
    public static readonly Callback Pause = new(nameof(Component.OnPause), c => c.OnPause(true));
    public static readonly Callback Resume = new(nameof(Component.OnPause), c => c.OnPause(false));
    public static readonly Callback Quit = new(nameof(Component.OnQuit), c => c.OnQuit());

    /// <summary>The calls that go to every running component which overrides them.</summary>
    public static readonly Callback[] Broadcasts =
    [
        FixedUpdate,
        Update,
        LateUpdate,
        Gui,
        FocusGained,
        FocusLost,
        Pause,
        Resume,
        Quit,
    ];

    private static readonly ConcurrentDictionary<Type, Callback[]> BroadcastsByType = new();

    /// <summary>
    /// Keeps the order of Broadcasts. Components of one type get the same array, so a caller must
    /// not alter it.
    /// </summary>
    public static Callback[] BroadcastsHeardBy(Component component) =>
        BroadcastsByType.GetOrAdd(component.GetType(), static type =>
            [.. Broadcasts.Where(call => call.IsOverriddenBy(type))]
        );

    public void Invoke(Component component) => invoke(component);

    /// <summary>
    /// NonPublic finds the callbacks because they are protected internal. An override inherited
    /// from a class between Component and the type counts too, while the base definition rules out
    /// a method that merely has the same name, such as one declared new or an overload.
    /// </summary>
    private bool IsOverriddenBy(Type type) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
            .Any(m =>
                m.Name == method
                && m.DeclaringType != typeof(Component)
                && m.GetBaseDefinition().DeclaringType == typeof(Component)
            );
}
