/*
 * Checks what a cloned tree takes along. Wiring and Slot hold references and values of several
 * kinds; the tests clone a node that carries them and compare the copy with its original.
 * References to nodes inside the tree must point to their copies, while those to nodes outside
 * stay as they are.
 */
namespace Lumenbrook.Engine.Tests.Scenes;

public class CloningTests
{
    [Fact]
    public void ReferencesIntoTheTreeFollowTheCopyAndOthersStay()
    {
        var outside = new Node("outside");
        var original = new Node("screen");
        var label = new Node("title", original).Place(1, 2, 30, 40).Add(new Label { Text = "Shop", FontSize = 22, Enabled = false });
        label.Node.SetActive(false);
        var wiring = original.Add(new Wiring { Title = label, Nodes = [label.Node, outside], Slots = [new Slot { Target = label.Node }] });

        var copy = original.Clone();

        var title = copy.Find("title")!;
        var copied = copy.Get<Wiring>()!;
        Assert.NotSame(label.Node, title);
        Assert.Same(title.Get<Label>(), copied.Title);
        Assert.Equal([title, outside], copied.Nodes);
        Assert.Same(title, copied.Slots[0].Target);
        // The slot must be copied as an object of its own: were it shared, redirecting the copy's
        // target would also have changed the original's.
        Assert.Same(label.Node, wiring.Slots[0].Target);
        Assert.Equal(("Shop", 22, false, false), (copied.Title!.Text, copied.Title.FontSize, copied.Title.Enabled, title.ActiveSelf));
        Assert.Equal(label.Node.ScreenRect, title.ScreenRect);
    }

    [Fact]
    public void ListenersAndWorkingStateAreLeftBehind()
    {
        using var rig = new Rig();
        var original = rig.Button("button", 0, 0).Node;
        original.Add(new Wiring { Callback = () => { }, Visits = 3 });

        // The copy lies at the same place and is the later sibling, so it is in front and takes
        // the click. The silence afterwards shows that the Clicked listener was not copied.
        var copy = original.Clone(rig.Root);
        rig.Host.Click(rig.At(5, 5));

        Assert.Same(copy.Get<Button>(), rig.Events.Selected);
        Assert.Equal("", rig.TakeHeard());
        Assert.Equal((null, 0), (copy.Get<Wiring>()!.Callback, copy.Get<Wiring>()!.Visits));
    }

    [Stored]
    private sealed class Slot
    {
        public Node? Target;
    }

    /// <summary>
    /// Nodes and Slots are carried over as public fields, and Title through the attribute on its
    /// backing field. Visits has no such attribute and starts again at 0, and Callback, though a
    /// public field, is null in the copy.
    /// </summary>
    private sealed class Wiring : Component
    {
        public Node[] Nodes = [];
        public List<Slot> Slots = [];
        public Action? Callback;

        [field: Stored]
        public Label? Title { get; set; }

        public int Visits { get; set; }
    }
}
