using Lumenbrook.Cloud;

namespace Lumenbrook.QA;

/// <summary>The expectation that the cloud client refuses something.</summary>
internal static class CloudExpectations
{
    /// <summary>Expects the client to refuse the action, and if so asked, to refuse it as a conflict.</summary>
    public static async Task Reject(Func<Task> action, bool conflict = false)
    {
        try
        {
            await action();
        }
        catch (CloudSaveClientException refusal)
        {
            SuiteCheck.Assert(!conflict || refusal is CloudConflictException, "Expected a cloud conflict, got: " + refusal.Message);
            return;
        }

        throw new InvalidOperationException("Cloud verification expected a rejected action.");
    }
}
