namespace Lumenbrook.UI;

/// <summary>
/// The text of a number shown every frame. It is formatted again only when the number differs, bit for bit, from the
/// one formatted last, so an unchanged figure costs no formatting; the text is the formatter's for the number given.
/// </summary>
internal sealed class NumberText(Func<double, string> format)
{
    private long formattedBits;
    private string? formatted;

    public string Of(double value)
    {
        var bits = BitConverter.DoubleToInt64Bits(value);
        if (formatted == null || bits != formattedBits)
        {
            (formattedBits, formatted) = (bits, format(value));
        }

        return formatted;
    }
}
