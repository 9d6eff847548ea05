namespace Kavrin;

/// <summary>A component that exists once, outlives scenes, and is not made again after it has been destroyed.</summary>
public abstract class LyricSingleton<T> : Component
    where T : LyricSingleton<T>, new()
{
    private static readonly Slot<T?> _instance = new();
    private static readonly Slot<bool> applicationIsQuitting = new();

    /// <summary>The one in the scene, or else a new one; null once one has been destroyed.</summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting.Value)
            {
                Log.Warning(
                    $"[Singleton] Instance '{typeof(T).FullName}' already destroyed on application quit."
                        + " Won't create again - returning null."
                );
                return null;
            }
            return _instance.Value ??= Find() ?? Create();
        }
    }

    protected override void OnDestroy() => applicationIsQuitting.Value = true;

    private static T? Find()
    {
        var found = Scene.FindAll<T>().ToList();
        if (found.Count > 1)
        {
            Log.Error(
                "[Singleton] Something went really wrong  - there should never be more than 1 singleton!"
                    + " Reopenning the scene might fix it."
            );
        }
        else if (found.Count == 1)
        {
            Log.Info($"[Singleton] Using instance already created: {found[0].Name}");
        }
        return found.FirstOrDefault();
    }

    private static T Create()
    {
        var node = new Node($"(singleton) {typeof(T).FullName}");

        // Stored before it wakes, as waking may ask for it.
        var instance = _instance.Value = node.Add<T>();
        node.KeepAcrossScenes();
        Log.Info($"[Singleton] {typeof(T).FullName} was created as '{node.Name}', which survives scene loads.");
        return instance;
    }
}
