namespace Lumenbrook.UI;

/// <summary>The way to get a theme or a decor item, in three lengths.</summary>
/// <param name="Caption">For the plain button.</param>
/// <param name="Price">For the state line of the glass card.</param>
/// <param name="Requirement">For the hint beside the preview.</param>
/// <param name="Bundle">The bundle that sells it; null when it is earned.</param>
internal sealed record CosmeticSource(string Caption, string Price, string Requirement, int? Bundle = null);
