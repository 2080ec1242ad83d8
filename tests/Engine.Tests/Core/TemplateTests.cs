/*
 * Checks objects made from registered templates: their copies, their scene and when their hooks
 * run. Templates.Register takes a builder function, Get returns the prototype, and Instantiate
 * makes live copies of it. The prototype stays outside every scene and runs no hooks, while a copy
 * joins a scene and wakes up there.
 */
using System.Numerics;

namespace Brickfire.Engine.Tests.Core;

public class TemplateTests : EngineFixture
{
    private sealed class Counter : Behaviour
    {
        public int Value;
        public Vector3 PositionAtAwake;
        /// <summary>
        /// Keeps the position as it was during Awake, so a test can tell whether the copy was
        /// placed before the hook or after it.
        /// </summary>
        protected internal override void Awake() => PositionAtAwake = Transform.Position;
    }

    private static SceneObject BuildPickup()
    {
        var root = new SceneObject("Pickup");
        root.AddComponent<Counter>();
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform);
        return root;
    }

    [Fact]
    public void CopiesAreIndependentAndPlacedBeforeAwake()
    {
        LoadScene(0, "s", _ => { });
        Templates.Register("Pickup", BuildPickup);

        var a = Templates.Instantiate("Pickup", new Vector3(1, 2, 3), Quaternion.Identity);
        var b = SceneObject.Instantiate(a);
        // Changed only on the first object after the second was copied from it; the second must
        // keep 0, so the two share no component.
        a.GetComponent<Counter>()!.Value = 5;

        Assert.Equal(0, b.GetComponent<Counter>()!.Value);
        Assert.Equal(new Vector3(1, 2, 3), a.GetComponent<Counter>()!.PositionAtAwake);
        Assert.NotSame(a.Transform.Find("Model"), b.Transform.Find("Model"));
        Assert.Equal("s", b.SceneName);
    }

    [Fact]
    public void PrototypeIsAnAssetWithoutSceneOrHooks()
    {
        LoadScene(0, "s", _ => { });
        var awakened = 0;
        Templates.Register("Thing", () =>
        {
            var o = new SceneObject("Thing");
            o.AddComponent<Recorder>();
            // Read inside the builder, straight after the component was added, to show that not
            // even that moment triggers Awake.
            awakened = Recorder.Journal.Count;
            return o;
        });

        var proto = Templates.Get("Thing");
        Assert.Equal("", proto.SceneName);
        Assert.Empty(Recorder.Journal);
        // The prototype is found only by the search that includes assets; the scene listing and
        // FindFirst must both pass it over.
        Assert.Contains(proto, SceneObject.FindAllIncludingAssets());
        Assert.DoesNotContain(proto, SceneManager.AllSceneObjects());
        Assert.Null(SceneObject.FindFirst<Recorder>());
        Assert.Equal(0, awakened);
    }

    [Fact]
    public void InstantiateUnderParentJoinsParentScene()
    {
        LoadScene(0, "s", _ => { });
        Templates.Register("Row", () => new SceneObject("Row"));
        var list = new SceneObject("List");
        // Puts the parent in a scene other than the active one, so the row's scene name shows that
        // it follows the parent and not the active scene "s".
        EngineObject.DontDestroyOnLoad(list);
        var row = Templates.Instantiate("Row", list.Transform);
        Assert.Same(list.Transform, row.Transform.Parent);
        Assert.Equal("DontDestroyOnLoad", row.SceneName);
    }

    [Fact]
    public void ObjectNotFromTemplateCannotBeCopied()
    {
        LoadScene(0, "s", _ => { });
        // Copying needs an object that came from a template, such as the instance copied in the
        // first test. A plain object and an unknown template name fail with different exception
        // types.
        Assert.Throws<InvalidOperationException>(() => SceneObject.Instantiate(new SceneObject("plain")));
        Assert.Throws<ArgumentException>(() => Templates.Instantiate("missing"));
    }
}
