using System.Globalization;
using Lumenbrook.Core;
using Lumenbrook.Engine;

namespace Lumenbrook.Runtime;

/// <summary>Loads the shop at start-up and saves it afterwards. A verification session only pretends to.</summary>
internal sealed class ShopSaves
{
    public const string LiveFileName = "shop-services-test-v1.json";
    private const string FileNameWithoutServices = "shop-save-v7.json";

    private readonly ShopApp app;
    private readonly IClock clock;
    private readonly string dataFolder;
    private readonly SaveFile file;

    public ShopSaves(ShopApp app, IClock clock, string dataFolder)
    {
        this.app = app;
        this.clock = clock;
        this.dataFolder = dataFolder;
        file = new SaveFile(SavePath, clock);
    }

    public string SaveStatus { get; private set; } = "Local save ready";

    public string SavePath => Path.Combine(dataFolder, app.UsesTestServices ? LiveFileName : FileNameWithoutServices);

    public void Load()
    {
        if (app.IsVerification)
        {
            app.Game = new Economy();
            SaveStatus = "Verification session";
            return;
        }

        var state = file.Read(out var fromBackup);
        if (fromBackup)
        {
            app.WelcomeMessage = "Your shop was recovered from its backup save.";
        }
        else if (state is null && file.Exists)
        {
            app.WelcomeMessage = "Your save could not be read. A fresh shop has opened; unreadable files are preserved.";
        }

        app.Game = Reopen(state);
        Save();
    }

    /// <summary>The shop of a stored state, caught up by the time since it was saved.</summary>
    public Economy Reopen(SaveState? state)
    {
        var game = new Economy(state);
        var savedAt = game.State.lastSavedUtcTicks;
        if (game.IsShopOpen && savedAt > 0)
        {
            game.AdvanceOfflineWithSummary(ShopClock.SecondsBetween(savedAt, clock.UtcNow.Ticks));
        }

        return game;
    }

    /// <summary>Whether the latest save reached the disk.</summary>
    public bool IsSaved { get; private set; } = true;

    public bool Save() => Save(error => Log.Warning("Saving failed: " + error.Message));

    /// <summary>
    /// The last save of a run, which nothing will try again: when it fails, the player is told what stands instead. Once the
    /// new file is on disk, the quit is seen through, before the file takes the live one's place: a quit given up by then
    /// waits for the process to end with the last complete save, as it says, and not with a save that landed meanwhile.
    /// Once the new file has failed, the quit is seen through too, before what is left is deleted and the failure told,
    /// so that it ends as a failed quit save does, with one line.
    /// </summary>
    public bool SaveOnQuit() =>
        Save(error => Log.Warning("The quit save failed: " + error.Message + " " + WhatStands()), app.Host.SeeQuitThrough);

    /// <summary>Keeps the live file under its name plus a suffix, in place of an earlier such copy.</summary>
    public void CopyLiveFile(string suffix)
    {
        if (!app.IsVerification)
        {
            file.CopyLiveFile(suffix);
        }
    }

    private bool Save(Action<Exception> failed, Action? beforeChanges = null) =>
        IsSaved = app.IsVerification ? PretendToSave() : Write(app.Game.State, failed, beforeChanges);

    private string WhatStands() =>
        file.LastComplete is { } complete ? $"The last complete save stands: {complete}" : "No save of this shop was completed.";

    private bool PretendToSave()
    {
        var saved = !app.FailNextVerificationSave;
        app.FailNextVerificationSave = false;
        return saved;
    }

    private bool Write(SaveState state, Action<Exception> failed, Action? beforeChanges)
    {
        var previousStamp = state.lastSavedUtcTicks;
        var now = clock.UtcNow;
        try
        {
            state.lastSavedUtcTicks = now.Ticks;
            file.Write(SaveJson.WriteUtf8(state, indented: true), beforeChanges);
            SaveStatus = "Saved locally  " + now.ToLocalTime().ToString("HH:mm", CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception error)
        {
            state.lastSavedUtcTicks = previousStamp;
            SaveStatus = "Save failed — check disk access";
            failed(error);
            return false;
        }
    }
}
