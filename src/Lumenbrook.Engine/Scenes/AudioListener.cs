namespace Lumenbrook.Engine;

/// <summary>Where a scene is heard from. The host's mixer is heard only in frames that end with a listener playing.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Host.Audio.AddListener();

    protected override void OnDisable() => Host.Audio.RemoveListener();
}
