namespace Lumenbrook.Engine;

/// <summary>Hears the focus come and go on its node, or below it on something that does not.</summary>
public interface ISelectHandler
{
    void OnSelect(bool byNavigation);

    void OnDeselect();
}
