namespace Lumenbrook.Engine;

/// <summary>Hears the control on its node gain and lose the focus.</summary>
public interface ISelectHandler
{
    void OnSelect(bool byNavigation);

    void OnDeselect();
}
