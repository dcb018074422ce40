namespace Lumenbrook.Engine.Tests.Drawing;

/// <summary>What a <see cref="Stumbling"/> graphic throws.</summary>
internal sealed class Stumbled : Exception
{
    public Stumbled()
        : base("The graphic failed to paint.")
    {
    }
}
