using System.Numerics;
using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>The two arrows that lead from room to room.</summary>
public sealed class ShopRoomNavigation : Component
{
    public Button previousButton = null!;
    public Button nextButton = null!;

    /// <summary>Keeps the arrows at the edges of the safe area, however far those are from the design space.</summary>
    public bool dockToSafeAreaEdges;

    /// <summary>In the arrows' own units.</summary>
    public float safeAreaEdgeInset = 24;

    /// <summary>The height of the arrows' centres, as a fraction of the safe area from its bottom.</summary>
    public float verticalPosition = 0.5f;

    /// <summary>
    /// What the arrows were last docked from. Where they and their parent lie, and whether they show, can change only with
    /// the stage's <see cref="Stage.Targets"/> and <see cref="Stage.Structure"/>, so while these, the screen and the settings
    /// are the same the arrows are still docked.
    /// </summary>
    private (int Targets, int Structure, Screen Screen, Button Previous, Button Next, float Inset, float Height)? dockedFor;

    protected override void OnLateUpdate()
    {
        if (!dockToSafeAreaEdges)
        {
            dockedFor = null;
            return;
        }

        var inputs = (Stage.Targets, Stage.Structure, Host.Screen, previousButton, nextButton, safeAreaEdgeInset, verticalPosition);
        if (dockedFor == inputs)
        {
            return;
        }

        Dock(previousButton.Node, left: true);
        Dock(nextButton.Node, left: false);

        // Read after the moves, which change the counter when an arrow moved.
        dockedFor = inputs with { Targets = Stage.Targets };
    }

    private void Dock(Node arrow, bool left)
    {
        if (arrow is not { ActiveInHierarchy: true, Parent: { } parent })
        {
            return;
        }

        var safe = parent.ToLocal(Host.Screen.UsableArea);
        var half = Vector2.Abs(arrow.Size * arrow.Scale) / 2;
        var reach = half.X + (Math.Max(0, safeAreaEdgeInset) * Math.Abs(arrow.Scale.X));
        var height = Math.Min(Math.Max(safe.YMin + (safe.Height * verticalPosition), safe.YMin + half.Y), safe.YMax - half.Y);
        arrow.CenterOn(new Vector2(left ? safe.XMin + reach : safe.XMax - reach, height));
    }
}
