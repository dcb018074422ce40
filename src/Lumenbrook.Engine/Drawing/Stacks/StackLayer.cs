using SkiaSharp;

namespace Lumenbrook.Engine;

/// <summary>One stamp of a <see cref="StackPicture"/>: where its top-left corner lies in the stack, and how opaque it is.</summary>
internal readonly record struct StackLayer(Stamp Stamp, SKPointI Offset, byte Alpha);
