/*
 * Drives one CloudNoticeInbox through deliveries, reads, new sessions and failed saves, with a
 * dictionary as its storage. Run calls the four groups in a fixed order, because each starts from
 * the queue and the watermarks that the last one left. Read and Write serve the inbox: saved holds
 * the watermarks, writes counts the saves that succeed, and storageFailure makes later ones throw.
 * Comparing the queue with the count of writes tells a notice that was merely read from one whose
 * reading was remembered.
 */
using Lumenbrook.Cloud;
using static Lumenbrook.QA.SuiteCheck;

namespace Lumenbrook.QA;

/// <summary>Proves the rules of the account notice inbox over read state kept in memory. Each group builds on the one before.</summary>
public sealed class CloudNoticeVerification
{
    private const string Project = "project";
    private const string PlayerA = "player-A";
    private const string PlayerB = "player-B";

    /// <summary>
    /// Line breaks, markup, a link and 5000 more characters make any trimming, escaping or cutting
    /// of the text show up in the comparison.
    /// </summary>
    private static readonly string LongMessage =
        "Account restriction\n<color=red>literal provider text</color>\nhttps://example.com/appeal\n" + new string('x', 5000);

    private readonly Dictionary<string, string> saved = [];
    private readonly CloudNoticeInbox inbox;
    private bool storageFailure;
    private int writes;

    private CloudNoticeVerification() => inbox = new CloudNoticeInbox(Project, "services-test", Read, Write);

    /// <summary>One summary for each group of cases; throws the sentence of the first unmet expectation.</summary>
    public static string[] Run()
    {
        var suite = new CloudNoticeVerification();
        var fetch = suite.WhatAFetchKeeps();
        // The oldest notice is taken now because Watermarks reads it away; SessionsAndProfiles
        // needs that very object as a notice already read.
        var delivered = suite.inbox.Notices[0];
        return [fetch, suite.Watermarks(), suite.SessionsAndProfiles(delivered), suite.Failures()];
    }

    private static CloudAccountNotice Notice(string id, string player, string created, string message = "Provider notice") =>
        new(id, message, "case-" + id, Project, player, created);

    private string WhatAFetchKeeps()
    {
        inbox.BeginSession();
        Assert(
            !inbox.NeedsFetch(PlayerA, null) && inbox.NeedsFetch(PlayerA, "100") && inbox.NeedsFetch(PlayerA, "invalid"),
            "Missing notification date needs no fetch; malformed dates cannot hide notices.");

        // Two of these five stay, later and earlier. The second earlier is a duplicate whose short
        // text must not replace the long one, and the last two belong to another player and
        // another project.
        Deliver(
            Notice("later", PlayerA, "200"),
            Notice("earlier", PlayerA, "100", LongMessage),
            Notice("earlier", PlayerA, "100"),
            Notice("foreign", PlayerB, "10"),
            new CloudAccountNotice("wrong-project", "text", "case", "other", PlayerA, "10"));
        var returned = inbox.Notices;
        Assert(
            returned is [{ Id: "earlier" } oldest, _] && oldest.Message == LongMessage && writes == 0,
            "Notices must retain full literal provider text, sort oldest first, reject foreign identities and never auto-acknowledge.");

        // Clearing the first slot of the returned array would also damage the queue if the inbox
        // handed out its own array.
        Array.Clear(returned, 0, 1);
        Assert(inbox.Notices is [{ Id: "earlier" }, ..], "Returned arrays cannot mutate the pending queue.");
        Assert(!inbox.MarkRead(Notice("earlier", PlayerA, "100")), "A forged replacement object cannot acknowledge a delivered notice.");
        return "Account notices preserve literal full messages, isolate identities, sort and never acknowledge on fetch or dismissal";
    }

    private string Watermarks()
    {
        // Times 100 and 200 wait here. Reading 200 first saves nothing; reading 100 then saves
        // once, and the watermark goes straight to 200.
        Assert(inbox.MarkRead(inbox.Notices[1]) && writes == 0, "Reading a newer notice cannot advance past an older unread notice.");
        Assert(
            MarkOldestRead() && writes == 1 && !inbox.NeedsFetch(PlayerA, "200"),
            "Only explicit reading of all older notices advances the remembered per-player watermark.");

        Deliver(Notice("same-1", PlayerA, "300"), Notice("same-2", PlayerA, "300"));
        // A watermark of 300 after the first read would hide the second notice with the same time,
        // so the save waits for both.
        Assert(MarkOldestRead() && writes == 1, "Equal-timestamp unread notices cannot be skipped.");
        Assert(
            MarkOldestRead() && writes == 2 && !inbox.NeedsFetch(PlayerA, "300"),
            "Equal-timestamp acknowledgements must finish before persistence.");
        return "Account notice watermarks handle out-of-order reads and equal creation times without losing unread notices";
    }

    private string SessionsAndProfiles(CloudAccountNotice alreadyRead)
    {
        var oldSession = inbox.Session;
        inbox.BeginSession();
        Assert(
            !inbox.Receive(oldSession, PlayerA, [Notice("stale-request", PlayerA, "500")]) && inbox.Notices is [],
            "A response from an old sign-in cannot repopulate the current account queue.");

        // Player B's notice has time 100, below the 300 already remembered for player A, so B
        // still needs a fetch only if watermarks are kept per player.
        inbox.Receive(inbox.Session, "", [Notice("restricted", PlayerB, "100")]);
        Assert(
            inbox.Notices is [_] && !inbox.MarkRead(alreadyRead) && inbox.NeedsFetch(PlayerB, "100"),
            "Restricted-login notices remain displayable and another player's read watermark cannot hide them.");
        Assert(MarkOldestRead(), "Restricted-login notice can be explicitly acknowledged without a usable token.");

        inbox.BeginSession();
        Deliver(Notice("earlier", PlayerA, "100"));
        Assert(inbox.Notices is [], "Persisted acknowledgement must survive an account session restart.");

        // This inbox shares the saved dictionary, so only a key that depends on the environment
        // name can keep the 300 saved under services-test from hiding time 100.
        var production = new CloudNoticeInbox(Project, "production", Read, (key, value) => saved[key] = value);
        Assert(production.NeedsFetch(PlayerA, "100"), "Test-profile read state must not hide production notices.");
        return "Account notices survive restricted sign-in failures, isolate player/profile read state and reject stale sessions";
    }

    private string Failures()
    {
        Deliver(Notice("bad-date", PlayerA, "not-a-date"));
        var writesBefore = writes;
        Assert(MarkOldestRead() && writes == writesBefore, "Malformed timestamp can be read but cannot forge a persisted watermark.");

        Deliver(Notice("retry", PlayerA, "500"));
        inbox.Failed(inbox.Session);
        Assert(
            inbox.Notices is [_] && inbox.Status.Contains("could not", StringComparison.Ordinal),
            "Failed retry keeps unread notices and never reports a successful check.");

        // The switch is not turned off again, so no case that needs a working save can follow on
        // this inbox.
        storageFailure = true;
        Assert(MarkingThrows() && inbox.Notices is [_], "Failed persistence keeps the notice available for retry.");
        return "Account notice failures and malformed dates remain truthful, retryable and do not silently discard messages";
    }

    private void Deliver(params CloudAccountNotice[] notices) => inbox.Receive(inbox.Session, PlayerA, notices);

    private bool MarkOldestRead() => inbox.MarkRead(inbox.Notices[0]);

    private bool MarkingThrows()
    {
        try
        {
            MarkOldestRead();
            return false;
        }
        catch (Exception)
        {
            return true;
        }
    }

    private string Read(string key) => saved.GetValueOrDefault(key, "");

    private void Write(string key, string value)
    {
        // Throwing before the dictionary and the counter change makes a failed save leave no
        // trace.
        if (storageFailure)
        {
            throw new InvalidOperationException("fixture write failure");
        }

        saved[key] = value;
        writes++;
    }
}
