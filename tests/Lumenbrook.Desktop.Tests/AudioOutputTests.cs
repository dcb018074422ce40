/*
 * Checks that an SDL audio driver that does not exist leaves the output not working, with a log
 * entry to say so, rather than throwing. The hint and the log subscription outlive the test, so
 * both are undone in the finally block.
 */
using Lumenbrook.Engine;
using static SDL.SDL3;

namespace Lumenbrook.Desktop.Tests;

public class AudioOutputTests
{
    [Fact]
    public void WithoutAnAudioDeviceTheGameIsSilentAndSaysSo()
    {
        var said = new List<LogEntry>();
        void Listen(LogEntry entry) => said.Add(entry);
        Log.Written += Listen;
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-device");
        try
        {
            using var output = new AudioOutput(new AudioMixer());

            Assert.False(output.IsWorking);
            Assert.Contains(said, entry => entry.Level == LogLevel.Info && entry.Message.Contains("the game is silent"));
        }
        finally
        {
            Log.Written -= Listen;
            SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        }
    }
}
