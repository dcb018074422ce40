/*
 * Turns a button name into a pointer click and checks the screen before and after. Press lets the
 * screen settle, finds the button, has Aim choose a point that a raycast can reach, and has
 * Deliver send the click there. It then waits a frame and any drawer movement before auditing the
 * result. Other drivers come here through Click, so these checks apply to each of their steps as
 * well.
 */
namespace Lumenbrook.QA;

/// <summary>Clicks a named button, after proving that a pointer would reach it, and audits whatever the click brought up.</summary>
internal sealed class ClickDriver : CheckFamily
{
    /// <summary>Where to try a station's artwork, as fractions of its width and height, when a label covers its middle.</summary>
    private static readonly float[] GridFractions = [0.5f, 0.25f, 0.75f, 0.125f, 0.875f];

    public Routine Press(string name, bool failSave)
    {
        // When this layout shows no direct button, the same goal is reached through the options
        // drawer. The nested clicks run their own checks, hence the early exit, and failSave goes
        // to the last click alone because that is the one standing in for the requested button.
        if (name == "MainMenuButton" && UsesMoonlitGlassLayout && !HasActiveButton(name))
        {
            yield return ClosePopup();
            yield return Click("BottomOptionsButton");
            yield return Click("OptionsMainMenuButton", failSave);
            yield break;
        }

        yield return RefreshAndSettle();
        yield return WaitForDrawerEntry();
        var button = FindButton(name);
        Require(button is { IsActiveAndEnabled: true, IsInteractable: true }, $"{name} is active and interactable.");
        var point = Aim(button);
        // Taken before the click, since a change of scene can leave these properties returning
        // other objects afterwards.
        var (session, economy, cloud, view, scene) = (App, Game, App.Cloud, Hud, App.CurrentScene);
        Deliver(button, point, failSave);

        yield return Frame();
        yield return WaitForDrawerEntry();
        // After a scene change the app, economy and cloud client must be the same objects as
        // before, while the view must be destroyed and replaced.
        if (App.CurrentScene != scene)
        {
            Require(
                Stage.Find<ShopApp>() == session && Game == economy && App.Cloud == cloud,
                $"{name} changes screens without recreating the session, economy or cloud client.");
            Require(view.IsDestroyed && Hud != view, $"{name} unloads the previous screen and attaches a new authored view.");
            Family<SceneChecks>().CheckSceneComposition(App.CurrentScene);
        }

        Family<StationDrawerAudit>().CheckWorkshopUpgradeAfterInput();
        Family<DrawerAudit>().CheckRemainingGlassAfterInput();
    }

    /// <summary>
    /// Yields 25 points row by row, starting at the center. On a 200 by 100 node the first offsets
    /// from the corner are (100, 50), (50, 50) and (150, 50).
    /// </summary>
    private static IEnumerable<Vector2> GridPoints(Node node) =>
        from y in GridFractions
        from x in GridFractions
        select node.ToScreen(node.Rect.Min + (node.Size * new Vector2(x, y)));

    private Vector2 Aim(Button button)
    {
        var point = ScreenCenter(button.Node);
        // Only a world tap button may be hit away from its center. For other buttons a covered
        // center is a failure.
        if (!PointerReaches(button.Node, point) && IsWorldTapButton(button))
        {
            point = FindUncoveredPoint(button.Node);
        }

        var receives = PointerReaches(button.Node, point);
        Require(receives, $"{button.Name} receives the frontmost UI raycast.{(receives ? "" : DescribeHits(button, point))}");
        return point;
    }

    private Vector2 FindUncoveredPoint(Node target)
    {
        // The query is lazy and Take(1) ends it, so raycasts stop at the first point that is in
        // the safe area, on the target and uncovered.
        var uncovered = GridPoints(target)
            .Where(point => GlassSafeArea.Contains(point) && target.ContainsScreenPoint(point) && PointerReaches(target, point))
            .Take(1)
            .ToList();
        Require(uncovered.Count > 0, $"{target.Name} has an unobstructed pointer position inside its actual world hit area.");
        return uncovered[0];
    }

    private string DescribeHits(Button button, Vector2 point)
    {
        var drawn = Hud.Node.All<Graphic>().FindAll(graphic => graphic.Enabled);
        // The depth is the graphic's position among the enabled ones, or -1 if it is not among
        // them.
        var depth = button.TargetGraphic is { } target ? $"{drawn.IndexOf(target)}" : "none";
        var hits = Stage.Events.Raycast(point).Select(hit => $"{hit.Node.Name}[depth={hit.Depth},order={hit.SortingOrder}]");
        return FormattableString.Invariant($" Screen=({point.X:F2}, {point.Y:F2}), graphicDepth={depth}, hits={string.Join("; ", hits)}");
    }

    private void Deliver(Button button, Vector2 point, bool failSave)
    {
        if (failSave)
        {
            // The flag must be clear beforehand, or the check after the click could not tell
            // whether this click's own failure was used up.
            Require(
                App is { IsVerification: true, FailNextVerificationSave: false },
                $"{button.Name} arms an isolated save failure at the click boundary.");
            App.FailNextVerificationSave = true;
        }

        Stage.Events.Click(button.Node, point);
        if (failSave)
        {
            // Checked as soon as the click returns, with no frame in between, so a save put off
            // until later would fail here.
            Require(!App.FailNextVerificationSave, $"{button.Name} consumes the injected save failure synchronously.");
        }
    }
}
