using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Base of the global managers: one live instance per type, found in the loaded scenes or created under
/// the persistent "_Managers" object, and initialised once each time it is resolved.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private const string ManagersName = "_Managers";

    private static T? _instance;
    private static GameObject? _createdObject;
    private static Engine? _engine;

    public static T Instance
    {
        get
        {
            if (IsAlive(_instance))
                return _instance!;
            var found = GameObject.FindObjectOfType<T>();
            if (found is not null)
                Adopt(found, null);
            else
            {
                var holder = new GameObject(typeof(T).Name);
                var created = holder.AddComponent<T>();
                holder.Transform.SetParent(ManagersObject().Transform, false);
                GameObject.DontDestroyOnLoad(holder);
                Adopt(created, holder);
            }
            _instance!.Initialize();
            return _instance;
        }
    }

    /// <summary>True when an instance is alive now, without creating one.</summary>
    public static bool HasInstance => IsAlive(_instance);

    /// <summary>Sets the manager up; runs once per resolution of <see cref="Instance"/>.</summary>
    public virtual void Initialize() { }

    /// <summary>Forgets the instance and destroys the object created for it, if any.</summary>
    public virtual void Destroy()
    {
        _instance = null;
        if (_createdObject is { IsDestroyed: false })
            GameObject.DestroyImmediate(_createdObject);
        _createdObject = null;
    }

    private static bool IsAlive(T? instance) =>
        instance is { IsDestroyed: false } && _engine == Engine.Current && !instance.GameObject.IsDestroyed;

    private static void Adopt(T instance, GameObject? created)
    {
        _instance = instance;
        _createdObject = created;
        if (_engine != Engine.Current)
        {
            _engine = Engine.Current;
            _engine.Quitting += () => _instance?.Destroy();
        }
    }

    private static GameObject ManagersObject()
    {
        foreach (var root in Engine.Current.Scenes.PersistentScene.RootObjects)
            if (root.Name == ManagersName && !root.IsDestroyed)
                return root;
        var managers = GameObject.Find(ManagersName) ?? new GameObject(ManagersName);
        managers.Transform.SetParent(null, false);
        managers.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        managers.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        managers.Transform.LocalScale = System.Numerics.Vector3.One;
        GameObject.DontDestroyOnLoad(managers);
        return managers;
    }
}
