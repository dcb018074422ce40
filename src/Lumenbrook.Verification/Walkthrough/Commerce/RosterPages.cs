namespace Lumenbrook.QA;

/// <summary>Looks at every page of the managers' roster, and proves that looking changes nothing.</summary>
internal sealed class RosterPages : CheckFamily
{
    private const int PageCount = 5;

    /// <summary>Expects the roster to be open, and leaves it on the page that it showed.</summary>
    public Routine VerifyCommerceGlassPages(string context)
    {
        var (firstShown, before) = (Hud.ManagerPage, Snapshot(State));
        for (var page = 0; page < PageCount; page++)
        {
            yield return Family<PageDrivers>().GoToManagerPage(page);
            yield return CaptureAndSettle($"glass-managers-{context}-page-{page + 1}.png");
        }

        yield return Family<PageDrivers>().GoToManagerPage(firstShown);
        RequireSameState(before, $"Inspecting every {context} manager page changes no currency, ownership, timer or production field.");
    }

    /// <summary>Shows a copy of the shop while its managers recharge, and again once all are ready.</summary>
    public Routine VerifyCommerceGlassRechargePages()
    {
        var before = Snapshot(State);
        using (KeepShop())
        {
            InstallShop(new Economy(Snapshot(State)));
            yield return Frame();
            yield return OpenPanel("BottomManagersButton");
            yield return VerifyCommerceGlassPages("recharging");
            Game.Tick(State.managers.Max(manager => manager.cooldownRemaining) + 1);
            App.PollMilestones();
            yield return RefreshAndSettle();
            yield return VerifyCommerceGlassPages("ready");
            yield return ClosePopup();
        }

        RequireSameState(before, "The all-page recharge UI fixture restores the complete original verification shop.");
        yield return Frame();
    }
}
