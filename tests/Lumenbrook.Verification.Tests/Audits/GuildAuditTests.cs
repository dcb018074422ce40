/*
 * Checks that the guild audit does not take an unrecognised goal title as proof that every goal is
 * complete. Tampering replaces the title in the open goals panel, and the audit's failure is read
 * from the report.
 */
namespace Lumenbrook.QA.Tests.Audits;

public sealed class GuildAuditTests
{
    [Fact]
    public void AnUnknownGoalTitleDoesNotPassForAllGoalsComplete()
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;
        var rehearsal = new Rehearsal(Output: output);

        Assert.ThrowsAny<Exception>(() => rehearsal.InOpenShop<Tampering>(family => family.AuditUnknownTitle()));

        Assert.Contains("Completing every guild goal leaves no claimable duplicate reward.", Rehearsal.ReadReport(output).Errors[0]);
        Directory.Delete(output, recursive: true);
    }

    private sealed class Tampering : CheckFamily
    {
        public Routine AuditUnknownTitle()
        {
            yield return OpenPanel("GoalsButton");
            Hud.Root.Part<Label>("Goal title").Text = "No such goal";
            Family<GuildAudit>().CheckRemainingGuild();
        }
    }
}
