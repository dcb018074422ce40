namespace Lumenbrook.UI;

/// <summary>
/// A text shown every frame that is made from a few values: it is made again only when they differ from those it was made
/// from last, so an unchanged line costs no formatting. The text must depend on the values given alone.
/// </summary>
internal sealed class KeyedText<TKey>(Func<TKey, string> format)
    where TKey : IEquatable<TKey>
{
    private (TKey Key, string Text)? made;

    public string Of(TKey key)
    {
        if (made is not { } last || !last.Key.Equals(key))
        {
            made = (key, format(key));
        }

        return made.Value.Text;
    }
}
