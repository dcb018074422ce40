namespace Lumenbrook.UI;

/// <summary>
/// The text of a number shown every frame. It is formatted again only when the number differs, bit for bit, from the
/// one formatted last, so an unchanged figure costs no formatting; the text is the formatter's for the number given.
/// </summary>
internal sealed class NumberText(Func<double, string> format)
{
    private readonly KeyedText<long> text = new(bits => format(BitConverter.Int64BitsToDouble(bits)));

    public string Of(double value) => text.Of(BitConverter.DoubleToInt64Bits(value));
}
