using Lumenbrook.Engine;

namespace Lumenbrook.UI;

/// <summary>Marks a button that lies behind a layer only to close it on a click outside. The focus never goes there.</summary>
internal sealed class DismissBackdrop : Component;
