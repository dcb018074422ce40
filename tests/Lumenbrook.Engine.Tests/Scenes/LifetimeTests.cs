/*
 * Checks when the stage calls components and in what order, through scenes, destruction, failures
 * and changes made in the middle of a frame. Probed puts a LifeProbe on a new node, the tests
 * change the tree or step the host, and the probes' entries in the rig's list are compared.
 * Joining, hiding and enabling take effect at once, whereas starts, updates, scene loads and the
 * destruction of playing nodes wait for a frame. Many tests therefore empty the list first, to
 * look at one frame alone.
 */
namespace Lumenbrook.Engine.Tests.Scenes;

public class LifetimeTests
{
    [Fact]
    public void CallsComeInAFixedOrderAndOnlyWhilePlaying()
    {
        using var rig = new Rig();
        var a = Probed(rig, "a");
        Probed(rig, "b", a);
        Assert.False(a.IsPlaying);
        Assert.Equal("", rig.TakeHeard());

        rig.Stage.Add(a);
        rig.Host.Step();
        // Start comes right before a component's first update, not in a pass of its own, so a is
        // updated before b starts. Late updates wait until the updates are done.
        Assert.Equal("a.create a.enable b.create b.enable a.start a.update b.start b.update a.late b.late", rig.TakeHeard());

        rig.Host.Focus(false);
        rig.Host.Pause(true);
        // Pausing a paused host is no change and must not be heard.
        rig.Host.Pause(true);
        rig.Host.Pause(false);
        Assert.Equal("a.blur b.blur a.pause b.pause a.resume b.resume", rig.TakeHeard());

        rig.Host.Quit(3);
        // The first exit code stands, so Run returns 3. The shutdown goes in passes: quit for
        // both, then disable for both, then destroy.
        rig.Host.Quit(0);
        Assert.Equal(3, rig.Host.Run());
        Assert.Equal("a.quit b.quit a.disable b.disable a.destroy b.destroy", rig.TakeHeard());
    }

    [Fact]
    public void ActivityIsInheritedAndCreationWaitsForIt()
    {
        using var rig = new Rig();
        var parent = new Node("parent", rig.Root);
        parent.SetActive(false);
        var child = Probed(rig, "child", parent);
        rig.Host.Step();
        Assert.Equal((true, false, ""), (child.ActiveSelf, child.ActiveInHierarchy, rig.TakeHeard()));
        Assert.Null(rig.Stage.Find("child"));
        Assert.Null(rig.Stage.Find<LifeProbe>());
        Assert.Same(child, rig.Stage.Find("child", includeInactive: true));

        var probe = rig.Stage.Find<LifeProbe>(includeInactive: true)!;
        // Disabled before its node first becomes active, the probe is created but neither enabled
        // nor started.
        probe.Enabled = false;
        parent.SetActive(true);
        rig.Host.Step();
        Assert.Equal("child.create", rig.TakeHeard());

        probe.Enabled = true;
        // Hiding and showing again repeats the disable and enable but not the create, which
        // happens once.
        parent.SetActive(false);
        parent.SetActive(true);
        Assert.Equal("child.enable child.disable child.enable", rig.TakeHeard());
    }

    [Fact]
    public void WhatIsCollectedFollowsEveryChangeOfTheTreesShape()
    {
        using var rig = new Rig();
        var (first, second) = (rig.Box("first", 0, 0, 1, 1).Node, rig.Box("second", 0, 0, 1, 1).Node);
        var inner = rig.Box("inner", 0, 0, 1, 1, second).Node;
        var bare = new Node("bare", rig.Root);
        var loose = new Node("loose");
        loose.Add<Image>();
        // The changes build on one another, each acting on the tree that the last one left. The
        // step comes after Destroy as an entry of its own because the node goes away only at the
        // end of a frame.
        Action[] changes =
        [
            () => first.SetActive(false),
            () => first.SetActive(true),
            () => first.SetSiblingIndex(1),
            () => inner.SetParent(first),
            () => bare.Add<Label>(),
            () => loose.SetParent(second),
            () => rig.Stage.Add(loose),
            () => second.Destroy(),
            () => rig.Host.Step(),
        ];

        foreach (var change in changes)
        {
            change();
            var found = new List<Graphic>();
            rig.Root.Collect(found);
            // Collect adds to the list without clearing it, so one list holds the active graphics
            // followed by those with inactive ones included.
            rig.Root.Collect(found, includeInactive: true);
            Assert.Equal(Walk(rig.Root, includeInactive: false).Concat(Walk(rig.Root, includeInactive: true)), found.Select(graphic => graphic.Node));
        }

        // Walks the tree afresh for the expected order, so a collected list that missed a change
        // would differ from it.
        static IEnumerable<Node> Walk(Node node, bool includeInactive) =>
            node.Descendants(includeInactive).Where(descendant => descendant.Get<Graphic>() != null);
    }

    [Fact]
    public void EachFrameCallsTheComponentsThatPlayAfterEveryChangeOfTheTree()
    {
        using var rig = new Rig();
        var first = Probed(rig, "first", rig.Root);
        var second = Probed(rig, "second", rig.Root);
        // Calls follow the tree depth first: third, a child of second, comes before first once
        // first has moved behind second.
        rig.Host.Step();
        (Action Change, string Heard)[] frames =
        [
            (() => first.SetActive(false), "second.update second.late"),
            (() => first.SetActive(true), "first.update second.update first.late second.late"),
            (() => first.SetSiblingIndex(1), "second.update first.update second.late first.late"),
            (() => Probed(rig, "third", second), "second.update third.start third.update first.update second.late third.late first.late"),
            (() => second.Child("third")!.Get<LifeProbe>()!.Enabled = false, "second.update first.update second.late first.late"),
        ];

        foreach (var (change, heard) in frames)
        {
            change();
            // Drops the create, enable and disable calls that the change itself caused, so that
            // the frame's calls are left.
            rig.TakeHeard();
            rig.Host.Step();
            Assert.Equal(heard, rig.TakeHeard());
        }
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheFrameOnlyWhilePlaying()
    {
        using var rig = new Rig();
        var doomed = new Node("doomed", rig.Root);
        var child = Probed(rig, "child", doomed);
        rig.Host.Step();
        rig.TakeHeard();
        doomed.Destroy();
        // A second Destroy before the end of the frame must not double the calls. The doomed child
        // still gets its update and late update in that frame.
        doomed.Destroy();
        Assert.False(child.IsDestroyed);

        rig.Host.Step();
        Assert.Equal("child.update child.late child.disable child.destroy", rig.TakeHeard());
        Assert.True(child.Get<LifeProbe>()!.IsDestroyed);
        Assert.Empty(rig.Root.Children);

        // Without a parent the node is outside the stage, so it is destroyed at once, and its
        // probe, which was not created there, hears nothing.
        var authored = Probed(rig, "authored");
        authored.Destroy();
        Assert.Equal((true, ""), (authored.IsDestroyed, rig.TakeHeard()));
    }

    [Fact]
    public void ASceneReplacesTheLastOneButNotWhatIsKept()
    {
        using var rig = new Rig();
        rig.Stage.RegisterScene("menu", () => [Probed(rig, "menu")]);
        rig.Stage.RegisterScene("shop", () => [Probed(rig, "shop")]);
        var session = rig.Stage.Keep(new Node("session"));
        _ = rig.Stage.LoadSceneAsync("menu");
        rig.Host.Step();
        rig.TakeHeard();

        var load = rig.Stage.LoadSceneAsync("shop");
        // The request alone changes nothing; the next step takes the old scene down before it
        // creates the new one, and completes the task.
        Assert.Equal((false, "menu"), (load.IsCompleted, rig.Stage.ActiveScene));
        rig.Host.Step();

        Assert.Equal((true, "shop"), (load.IsCompleted, rig.Stage.ActiveScene));
        Assert.Equal("menu.disable menu.destroy shop.create shop.enable shop.start shop.update shop.late", rig.TakeHeard());
        // The rig's own canvas was not kept, so it is gone too, and the session node is the one
        // root left from before.
        Assert.Equal([session, rig.Stage.Find("shop")!], rig.Stage.Roots);
        // The result is discarded, so an unknown name has to throw from the call itself; a faulted
        // task would go unnoticed here.
        Assert.Throws<ArgumentException>(() => { _ = rig.Stage.LoadSceneAsync("attic"); });
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndStopsNothingElse()
    {
        using var rig = new Rig();
        Probed(rig, "a", rig.Root, "update", () => throw new InvalidOperationException("update"));
        Probed(rig, "b", rig.Root);
        rig.Button("button", 0, 0).Clicked += () => throw new InvalidOperationException("click");
        rig.Host.FrameEnded += () => throw new InvalidOperationException("end");
        rig.Host.FrameEnded += () => rig.Heard.Add("ended");
        rig.Stage.RegisterScene("broken", () => throw new InvalidOperationException("load"));
        var load = rig.Stage.LoadSceneAsync("broken");

        rig.Host.Click(rig.At(5, 5));

        Assert.True(load.IsFaulted);
        // The listing begins with the probes' earlier calls, which do not matter here. After its
        // failed update a still gets its late update, b is not disturbed, and the second
        // FrameEnded listener runs although the first threw.
        Assert.EndsWith("b.update a.late b.late ended", rig.TakeHeard());
        // The order of the log is the order within the frame: scene load, input, updates, end. An
        // entry reads "type: message", and the split keeps the message.
        Assert.Equal(["load", "click", "update", "end"], rig.TakeLog().Select(entry => entry.Message.Split(": ")[1]));
    }

    [Fact]
    public void ANodeThatReordersItselfWhenEnabledLeavesNoSiblingAsleep()
    {
        using var rig = new Rig();
        var panel = new Node("panel");
        // While it is being enabled, a moves behind b, which shifts the siblings under the pass
        // that wakes them. A pass that went by index alone would skip b.
        Probed(rig, "a", panel, "enable", () => panel.Child("a")!.BringToFront());
        Probed(rig, "b", panel);

        rig.Stage.Add(panel);

        Assert.Equal("a.create a.enable b.create b.enable", rig.TakeHeard());
    }

    [Fact]
    public void AComponentWokenDuringTheUpdatesStartsBeforeItsFirstCall()
    {
        using var rig = new Rig();
        var sleeper = Probed(rig, "sleeper", rig.Root);
        sleeper.SetActive(false);
        // The sleeper was created when it joined the tree, and those calls are dropped below.
        // Woken in the middle of the updates, it gets no update in this frame, but it must be
        // started before its late update.
        Probed(rig, "waker", rig.Root, "update", () => sleeper.SetActive(true));
        rig.TakeHeard();

        rig.Host.Step();

        Assert.Equal("waker.start waker.update sleeper.enable sleeper.start sleeper.late waker.late", rig.TakeHeard());
    }

    /// <summary>
    /// With a parent on the stage the probe is live at once; without one it hears nothing until the
    /// test adds the node to the stage. The name given in during, such as "update", picks the call
    /// that runs act.
    /// </summary>
    private static Node Probed(Rig rig, string name, Node? parent = null, string? during = null, Action? act = null) =>
        new Node(name, parent).Add(new LifeProbe(rig.Heard, during, act)).Node;
}
