namespace Lumenbrook.Engine;

/// <summary>Takes the wheel over its node. Positive notches scroll towards the top.</summary>
public interface IScrollHandler
{
    void OnScroll(float notches);
}
