namespace Lumenbrook.UI;

/// <summary>Where the maker's privacy, terms and account-deletion pages are found.</summary>
internal static class LegalPages
{
    /// <summary>An absolute HTTPS address that ends in a slash. While it is empty the pages are reported as not available.</summary>
    public const string LegalPagesBaseAddress = "";

    /// <summary>The address of a page, or null unless it is one that may be handed to the browser.</summary>
    public static Uri? AddressOf(string page, string baseAddress = LegalPagesBaseAddress) =>
        baseAddress.EndsWith('/') && Uri.TryCreate(baseAddress + page, UriKind.Absolute, out var address)
            && address.Scheme == Uri.UriSchemeHttps
            ? address
            : null;
}
