namespace Lumenbrook.Engine;

/// <summary>Hears the back key while the focus is on its node, or below it on something that does not.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
