using System.Diagnostics.CodeAnalysis;

namespace Lumenbrook.QA;

/// <summary>What a player can read.</summary>
internal static class LabelText
{
    /// <summary>Text and artwork this faint, or fainter, do not count as shown.</summary>
    public const float FaintAlpha = 0.1f;

    /// <summary>The transparency of parents is not considered.</summary>
    public static bool CommerceTextVisible([NotNullWhen(true)] Label? label) =>
        label is { IsActiveAndEnabled: true, Color.A: > FaintAlpha, Node.Rect.HasArea: true } && !string.IsNullOrWhiteSpace(label.Text);

    public static IEnumerable<Label> VisibleLabels(Node scope) => scope.All<Label>().Where(CommerceTextVisible);

    /// <summary>Whether a label is visible and lies on none of the scope's own buttons.</summary>
    public static bool OrdersRecipesExternal([NotNullWhen(true)] Label? label, Node scope) =>
        CommerceTextVisible(label) && label.Node.GetInParents<Button>()?.Node.IsWithin(scope) != true;

    /// <summary>Whether a label is external to the scope and reads exactly so.</summary>
    public static bool LabelReads(Label? label, Node scope, string text) => OrdersRecipesExternal(label, scope) && label.Text == text;

    /// <summary>Whether a label is external to the scope and holds all the words, in any letter case.</summary>
    public static bool LabelSays(Label? label, Node scope, params string[] words) =>
        OrdersRecipesExternal(label, scope) && words.All(word => CommerceContains(label.Text, word));

    public static IEnumerable<Label> ExternalLabels(Node scope) => scope.All<Label>().Where(label => OrdersRecipesExternal(label, scope));

    /// <summary>The visible text outside the scope's own buttons, a label to a line.</summary>
    public static string CommerceReadableText(Node scope) => string.Concat(ExternalLabels(scope).Select(label => label.Text + "\n"));

    /// <summary>A rate as the interface is expected to write it.</summary>
    public static string WorkshopRateNumber(double value) =>
        value >= 1000 ? ShopHud.Number(value) : FormattableString.Invariant($"{value:0.##}");

    /// <summary>Whether a label is visible and holds the words, in any letter case.</summary>
    public static bool Mentions([NotNullWhen(true)] Label? label, string words) =>
        CommerceTextVisible(label) && CommerceContains(label.Text, words);

    public static bool CommerceContains(string text, string value) => text.Contains(value, StringComparison.OrdinalIgnoreCase);
}
