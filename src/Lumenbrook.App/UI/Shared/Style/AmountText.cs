namespace Lumenbrook.UI;

/// <summary>
/// The text of an amount that grows from frame to frame, such as the gold, shown every frame through a formatter that
/// rounds: its text never comes back once the amount has grown past it, so every amount between two that read alike reads
/// alike too. When an amount has to be formatted, amounts some frames ahead at the pace of the last frame are formatted as
/// well, and the text then holds, with no formatting, up to the farthest of them found to read alike.
/// </summary>
internal sealed class AmountText(Func<double, string> format)
{
    private const int NearestAhead = 2;
    private const int FirstAhead = 64;
    private const int FarthestAhead = 1 << 16;

    /// <summary>How many formatted amounts go by without a look ahead after one whose next frame read otherwise already.</summary>
    private const int PauseAfterChange = 8;

    private double low = double.NaN;
    private double high = double.NaN;
    private double last = double.NaN;
    private int framesAhead = FirstAhead;
    private int pause;
    private string text = "";

    public string Of(double amount)
    {
        var rise = amount - last;
        last = amount;
        if (amount >= low && amount <= high)
        {
            return text;
        }

        text = format(amount);
        (low, high) = amount > 0 && double.IsFinite(amount) ? (amount, amount) : (double.NaN, double.NaN);
        if (pause > 0)
        {
            pause--;
        }
        else if (rise > 0 && low == amount)
        {
            high = amount + (rise * FramesAlike(amount, rise));
        }

        return text;
    }

    /// <summary>
    /// How many frames ahead, at this pace, the amount is sure to read as it does now. The look ahead reaches twice as far
    /// after one that read alike all the way, and half as far after one that did not.
    /// </summary>
    private int FramesAlike(double amount, double rise)
    {
        var reach = framesAhead;
        if (ReadsAlike(amount, rise, reach))
        {
            framesAhead = Math.Min(reach * 2, FarthestAhead);
            return reach;
        }

        framesAhead = Math.Max(reach / 2, NearestAhead);
        var (alike, differs) = (0, reach);
        while (differs - alike > 1)
        {
            var middle = alike + ((differs - alike) / 2);
            (alike, differs) = ReadsAlike(amount, rise, middle) ? (middle, differs) : (alike, middle);
        }

        pause = alike == 0 ? PauseAfterChange : 0;
        return alike;
    }

    private bool ReadsAlike(double amount, double rise, int frames) =>
        amount + (rise * frames) is var ahead && double.IsFinite(ahead) && format(ahead) == text;
}
