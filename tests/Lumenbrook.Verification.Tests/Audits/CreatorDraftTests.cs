/*
 * Checks that the creator audit rejects an option outside its list even when another tab is open.
 * Auditor opens the creator, picks a tab and passes the audit a spoiled draft; the test then looks
 * for the expected sentence in the report's first error.
 */
namespace Lumenbrook.QA.Tests.Audits;

/// <summary>A draft that names an option the game does not have is no real avatar, whichever tab is shown.</summary>
public sealed class CreatorDraftTests
{
    [Theory]
    [InlineData(0, "Creator part Hat visibly identifies its selected choice")]
    [InlineData(1, "Creator part Skin visibly identifies its selected choice")]
    public void AnOptionOutsideItsListFailsOnATabThatDoesNotShowIt(int tab, string sentence)
    {
        var output = Directory.CreateTempSubdirectory("lumenbrook-smoke-").FullName;

        Assert.ThrowsAny<Exception>(() => new Rehearsal(Output: output).OnMainMenu<Auditor>(auditor => auditor.Audit(tab)));

        Assert.Contains(sentence, Rehearsal.ReadReport(output).Errors[0]);
        Directory.Delete(output, recursive: true);
    }

    private sealed class Auditor : CheckFamily
    {
        public Routine Audit(int tab)
        {
            yield return Click("MainMenuMasterButton");
            yield return Click($"CreatorTab{tab}Button");
            // A clone is spoiled, not the game's own state. Tab 0 gets hat 5 and tab 1 gets skin
            // 6, so the bad value belongs to the part that the open tab does not show.
            var draft = CloneStateValue(State.arcaneMaster);
            (draft.skin, draft.hat) = tab == 0 ? (draft.skin, 5) : (6, draft.hat);
            Family<CreatorAudit>().CheckPreferencesCreator(draft, tab);
        }
    }
}
