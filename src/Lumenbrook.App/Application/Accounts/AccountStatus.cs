namespace Lumenbrook.Runtime;

/// <summary>The status line of the account services, and the busy flag that keeps their operations from overlapping.</summary>
internal sealed class AccountStatus(ShopApp app)
{
    public string Text { get; set; } = "Sandbox setup required";

    public bool IsBusy { get; set; }

    /// <summary>Runs an operation that returns its closing status. Does nothing while another runs or the services are off.</summary>
    /// <param name="describeFailure">Gives the status for an error that ended it; without it, that is the error's message.</param>
    public async Task RunAsync(Func<Task<string>> operation, Func<Exception, string>? describeFailure = null)
    {
        if (!app.UsesTestServices || IsBusy)
        {
            return;
        }

        IsBusy = true;
        try
        {
            Text = await operation();
        }
        catch (Exception error)
        {
            Text = describeFailure?.Invoke(error) ?? error.Message;
        }
        finally
        {
            IsBusy = false;
        }

        app.Hud?.Refresh();
    }

    /// <summary>Shows a closing status as a notice too, and hands it on.</summary>
    public string Announce(string status, float seconds, NoticeKind kind)
    {
        app.Notify(status, seconds, kind);
        return status;
    }
}
