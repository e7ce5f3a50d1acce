/*
 * Checks what GameObject.Instantiate copies and what it redirects. References into the cloned tree
 * move to the clone, references out of it stay, lists and the records in them are copied, and
 * delegates are left null. Further tests cover templates registered with Resources, which are
 * built on demand and kept out of every scene, and messages sent up the hierarchy.
 */
using System.Numerics;
using Quorvel.Platform;

namespace Quorvel.Platform.Tests;

public class InstantiateTests
{
    [Serializable]
    public class Wheel
    {
        public float Radius;
        public Transform? Mesh;
    }

    public class Car : Component
    {
        public Transform? Body;
        public List<Wheel> Wheels = new();
        public GameObject? Outside;
        public int Clicks;
        public Action? Handler;

        public void OnPoke(int amount) => Clicks += amount;
    }

    /// <summary>
    /// The body is referenced twice, directly and from a record inside a list, so that redirecting
    /// is tested at both depths. The handler captures this very car, so a copied handler would
    /// count its clicks on the original.
    /// </summary>
    private static GameObject BuildCar(GameObject outside)
    {
        var root = new GameObject("Car");
        var body = new GameObject("Body");
        body.Transform.SetParent(root.Transform, false);
        var car = root.AddComponent<Car>();
        car.Body = body.Transform;
        car.Wheels.Add(new Wheel { Radius = 0.3f, Mesh = body.Transform });
        car.Outside = outside;
        car.Handler = () => car.Clicks++;
        return root;
    }

    [Fact]
    public void CloneRedirectsInnerReferencesAndCopiesRecords()
    {
        Helper.NewEngine();
        var outside = new GameObject("Outside");
        var original = BuildCar(outside);
        var copy = GameObject.Instantiate(original);
        var car = copy.GetComponent<Car>()!;

        Assert.Same(copy.Transform.Find("Body"), car.Body);
        Assert.Same(outside, car.Outside); // references outside the tree are kept
        Assert.NotSame(original.GetComponent<Car>()!.Wheels, car.Wheels);
        Assert.NotSame(original.GetComponent<Car>()!.Wheels[0], car.Wheels[0]);
        Assert.Same(car.Body, car.Wheels[0].Mesh);
        Assert.Null(car.Handler); // callbacks are wired per instance, never copied
    }

    [Fact]
    public void TemplateIsBuiltOnceDetachedAndClonedOnEachInstantiate()
    {
        var engine = Helper.NewEngine();
        // Set before any recorder exists, because a recorder takes its journal from Next when it
        // is constructed.
        Recorder.Next = new List<string>();
        int builds = 0;
        Resources.RegisterTemplate("Prefabs/Test/Car", () =>
        {
            builds++;
            var root = new GameObject("Car");
            root.AddComponent<Recorder>();
            return root;
        });
        // The path differs from the registered one in case only, and must still be found.
        var template = Resources.Load<GameObject>("prefabs/test/CAR")!;
        Assert.Null(template.Scene);
        Assert.Empty(template.GetComponent<Recorder>()!.Journal); // no hooks on a template

        var parent = new GameObject("Parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var a = GameObject.Instantiate(template, parent.Transform);
        var b = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Test/Car")!, parent.Transform);
        Assert.Equal(1, builds);
        Assert.NotSame(a, b);
        // The template's local position of zero is kept under the parent, so the clone lands at
        // the parent's place.
        Assert.Equal(new Vector3(5, 0, 0), a.Transform.Position);
        // Just two entries: clones do not share a journal, or b's hooks would be here too.
        Assert.Equal(["Car:Awake", "Car:OnEnable"], a.GetComponent<Recorder>()!.Journal);
        Assert.Same(engine.Scenes.ActiveScene, a.Scene);
        Resources.Clear();
    }

    [Fact]
    public void SendMessageUpwardsReachesAncestorsAndIgnoresSilence()
    {
        Helper.NewEngine();
        var root = BuildCar(new GameObject());
        var body = root.Transform.Find("Body")!.GameObject;
        // The body has no OnPoke, so the 3 has to climb to the Car on the root. A message without
        // a receiver must not throw.
        body.SendMessageUpwards("OnPoke", 3);
        body.SendMessageUpwards("NobodyListens");
        Assert.Equal(3, root.GetComponent<Car>()!.Clicks);
    }
}
