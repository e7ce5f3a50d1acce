using Quorvel.Platform;

namespace Quorvel.Game;

/// <summary>
/// Base of the global managers: one live instance per type and engine, found in the loaded scenes or
/// created under the persistent "_Managers" object, and initialised once each time it is resolved.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private const string ManagersName = "_Managers";

    public static T Instance
    {
        get
        {
            var slot = Current;
            if (IsAlive(slot.Instance))
                return slot.Instance!;
            var found = GameObject.FindObjectOfType<T>();
            if (found is not null)
                Adopt(slot, found, null);
            else
            {
                var holder = new GameObject(typeof(T).Name);
                var created = holder.AddComponent<T>();
                holder.Transform.SetParent(ManagersObject().Transform, false);
                GameObject.DontDestroyOnLoad(holder);
                Adopt(slot, created, holder);
            }
            slot.Instance!.Initialize();
            return slot.Instance;
        }
    }

    /// <summary>True when an instance is alive now, without creating one.</summary>
    public static bool HasInstance => IsAlive(Current.Instance);

    private static Slot Current => Engine.Current.Services.GetOrAdd(NewSlot);

    /// <summary>Sets the manager up; runs once per resolution of <see cref="Instance"/>.</summary>
    public virtual void Initialize() { }

    /// <summary>Forgets the instance and destroys the object created for it, if any.</summary>
    public virtual void Destroy()
    {
        var slot = Current;
        slot.Instance = null;
        if (slot.Created is { IsDestroyed: false })
            GameObject.DestroyImmediate(slot.Created);
        slot.Created = null;
    }

    private static bool IsAlive(T? instance) =>
        instance is { IsDestroyed: false } && !instance.GameObject.IsDestroyed;

    private static void Adopt(Slot slot, T instance, GameObject? created)
    {
        slot.Instance = instance;
        slot.Created = created;
    }

    private static Slot NewSlot()
    {
        var engine = Engine.Current;
        var slot = new Slot();
        engine.Quitting += () =>
        {
            using (engine.Enter())
                slot.Instance?.Destroy();
        };
        return slot;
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

    // this manager's instance in one engine
    private sealed class Slot
    {
        public T? Instance { get; set; }

        public GameObject? Created { get; set; }
    }
}
