namespace Lumenbrook.Engine;

/// <summary>Hears the pointer come over, and leave, its node or anything below it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}
