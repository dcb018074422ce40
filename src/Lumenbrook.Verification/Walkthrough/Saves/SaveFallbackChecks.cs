/*
 * Proves the order in which saves are tried by damaging them from the newest down.
 * CheckSaveFallback first leaves the v7 main file missing, then corrupts the v7 pair, then the v3
 * pair, and after each step Recover must reach the next sound candidate. The steps build on one
 * another in a single folder, so their order matters. At the end each corrupt file must still hold
 * its text and have an exact copy beside it.
 */
namespace Lumenbrook.QA;

/// <summary>That loading falls back through missing and damaged saves to the first sound one, and harms none of them.</summary>
internal sealed class SaveFallbackChecks : CheckFamily
{
    /// <summary>
    /// These are positions in CandidateNames, where each main save is followed by its backup. The
    /// v3 and v2 backups sit at 3 and 5.
    /// </summary>
    private const int Main = 0;
    private const int Backup = 1;
    private const int SchemaThree = 2;
    private const int SchemaTwo = 4;

    /// <summary>
    /// The order is the order of reading, so moving a name changes both the constants above and the
    /// expected fallback.
    /// </summary>
    private static readonly string[] CandidateNames =
    [
        "shop-save-v7.json", "shop-save-v7.json.bak",
        "shop-save-v3.json", "shop-save-v3.json.bak",
        "shop-save-v2.json", "shop-save-v2.json.bak",
    ];

    /// <summary>
    /// One text for each of the candidates 0 to 3. Corrupt takes two from its start index, so it
    /// can start at 0 or 2 but not at the v2 pair.
    /// </summary>
    private static readonly string[] CorruptTexts = ["This is deliberately invalid save data.", "{}", "Invalid legacy room data.", "{}"];

    /// <summary>Takes the texts of a schema-2 and a schema-3 save, each with the state that it should open into.</summary>
    public void CheckSaveFallback(string legacyText, SaveState migratedLegacy, string roomText, SaveState migratedRooms)
    {
        // A new folder for each run keeps older fixtures and preservation copies out of the counts
        // below.
        var folder = Directory.CreateDirectory(OutputPath($"fallback-fixtures-{Guid.NewGuid():N}")).FullName;
        string[] candidates = [.. CandidateNames.Select(name => Path.Combine(folder, name))];
        Require(
            ShopApp.ReadFirstAvailableSave(candidates, out var none) == null && none < 0,
            "The actual ordered save fallback reader is available.");

        var backup = FixtureFile.Write(candidates[Backup], SaveJson.Write(migratedRooms));
        var rooms = FixtureFile.Write(candidates[SchemaThree], roomText);
        var legacy = FixtureFile.Write(candidates[SchemaTwo], legacyText);
        var recovered = Recover(
            candidates, Backup, 7, "A missing v7 main save recovers from its valid v7 backup before considering older saves.");
        RequireSerializedState(migratedRooms, recovered, "Missing-main recovery preserves the complete v7 backup state.");
        Require(
            !File.Exists(candidates[Main]) && backup.IsUnchanged,
            "Reading a backup does not create the missing main file or alter the valid source.");

        // This creates the main file and overwrites the backup, so the check that the backup is
        // unchanged has to come before it.
        var corrupt = Corrupt(candidates, Main);
        recovered = Recover(candidates, SchemaThree, 3, "Corrupt v7 main and backup files fall through to the valid v3 fixture.");
        RequireSerializedState(migratedRooms, recovered, "Fallback recovery migrates every field from the valid v3 source.");
        Require(rooms.IsUnchanged, "Recovery leaves the valid v3 save bytes and modification time unchanged.");

        // The new files are appended, so that a position in corrupt stays equal to the candidate
        // index that the loop below uses for names.
        corrupt = [.. corrupt, .. Corrupt(candidates, SchemaThree)];
        recovered = Recover(candidates, SchemaTwo, 2, "Corrupt current and v3 candidates fall through to the remaining valid v2 save.");
        RequireSerializedState(migratedLegacy, recovered, "Final fallback preserves and migrates the valid v2 progress.");
        Require(legacy.IsUnchanged, "Recovery leaves the valid v2 save bytes and modification time unchanged.");

        foreach (var (index, file) in corrupt.Index())
        {
            // The pattern for a main save does not match copies of its backup, whose names have
            // .bak before .unreadable.
            var copies = Directory.GetFiles(folder, $"{CandidateNames[index]}.unreadable-*");
            Require(
                file.IsUnchanged && copies.Length > 0 && copies.All(copy => File.ReadAllText(copy) == file.Text),
                $"Corrupt candidate {index} remains unchanged and receives an exact preservation copy.");
        }
    }

    /// <summary>Damages a save and its backup, which is the next candidate.</summary>
    private static FixtureFile[] Corrupt(string[] candidates, int save) =>
        [.. Enumerable.Range(save, 2).Select(index => FixtureFile.Write(candidates[index], CorruptTexts[index]))];

    /// <summary>
    /// The schema is checked on what the reader returns, before Economy migrates it: candidate 2
    /// must still say 3. A null state fails the same comparison, as its schema is then null.
    /// </summary>
    private SaveState Recover(string[] candidates, int expectedIndex, int expectedSchema, string sentence)
    {
        var state = ShopApp.ReadFirstAvailableSave(candidates, out var index);
        Require(state?.schemaVersion == expectedSchema && index == expectedIndex, sentence);
        return new Economy(state).State;
    }
}
