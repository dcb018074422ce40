using static Lumenbrook.LumenbrookGame;

namespace Lumenbrook.QA.Tests.Audits;

/// <summary>No window is made smaller than the smallest screen, so the audits of its compact controls have to hold there.</summary>
public sealed class SmallestScreenTests
{
    [Fact]
    public void TheCommerceDrawersKeepUsableTouchTargetsOnTheSmallestScreen()
    {
        var report = new Rehearsal(SmallestScreenWidth, SmallestScreenHeight).InOpenShop<CommerceDrawers>(drawers => drawers.AuditBoth());

        Assert.Equal(2, report.Checks.Count(check => check == "ClosePopupButton keeps a usable touch target behind its compact artwork."));
    }

    private sealed class CommerceDrawers : CheckFamily
    {
        public Routine AuditBoth()
        {
            yield return OpenPanel("BottomManagersButton");
            Family<CommerceAudit>().CheckCommerceGlass(managersPage: true);
            yield return ClosePopup();
            yield return OpenPanel("BoutiqueButton");
            Family<CommerceAudit>().CheckCommerceGlass(managersPage: false);
        }
    }
}
