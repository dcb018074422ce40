namespace Lumenbrook.Engine;

/// <summary>Takes the confirming key while the focus is on its node, or below it on something that does not.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
