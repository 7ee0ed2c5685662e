using Beadfall.Engine.Audio;
using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Beadfall.Engine.Time;

namespace Beadfall.Engine.Tests.Time;

/// <summary>Counted pause tokens: what each holds comes back only with the last token that holds it.</summary>
public class PauseOwnerTests
{
    private readonly HeadlessHost _host = new();

    private GameEngine Engine => _host.Engine;

    /// <summary>
    /// A script of takes and releases over a starting scale. "A+t" takes token A on game time, "+a" on
    /// audio, "+ta" on both; "A-" releases A; "s=2" writes the scale directly. Each step is followed by
    /// the scale and audio pause it must leave, as "0.5/paused" or "0/playing".
    /// </summary>
    [Theory]
    [InlineData(1f, "A+t 0/playing", "B+t 0/playing", "A- 0/playing", "B- 1/playing")]                   // released in taking order
    [InlineData(1f, "A+t 0/playing", "B+t 0/playing", "B- 0/playing", "A- 1/playing")]                   // released in reverse order
    [InlineData(0.5f, "A+t 0/playing", "A- 0.5/playing")]                                                // the scale before the first token returns
    [InlineData(1f, "A+t 0/playing", "B+t 0/playing", "A- 0/playing", "A- 0/playing", "B- 1/playing")]   // a second release does nothing
    [InlineData(1f, "A+t 0/playing", "B+a 0/paused", "B- 0/playing", "A- 1/playing")]                    // an audio token leaves game time alone
    [InlineData(1f, "A+ta 0/paused", "B+t 0/paused", "A- 0/playing", "B- 1/playing")]                    // an ad over a block, the ad ends first
    [InlineData(1f, "A+t 0/playing", "s=2 0/playing", "A- 2/playing")]                                   // a write while held waits for the release
    public void Each_held_thing_comes_back_with_its_last_token(float startScale, params string[] script)
    {
        Engine.Time.TimeScale = startScale;
        var tokens = new Dictionary<char, PauseToken>();
        foreach (string line in script)
        {
            string[] parts = line.Split(' ');
            string step = parts[0];
            if (step.StartsWith("s=", StringComparison.Ordinal))
            {
                Engine.Time.TimeScale = float.Parse(step[2..], System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (step[1] == '+')
            {
                var holds = (step.Contains('t') ? PauseHold.TimeScale : PauseHold.None) | (step.Contains('a') ? PauseHold.Audio : PauseHold.None);
                tokens[step[0]] = Engine.Pause.Take("holder " + step[0], holds);
            }
            else
            {
                tokens[step[0]].Release();
            }

            string[] expected = parts[1].Split('/');
            Assert.True(
                float.Parse(expected[0], System.Globalization.CultureInfo.InvariantCulture) == Engine.Time.TimeScale && (expected[1] == "paused") == Engine.Audio.Paused,
                $"after '{step}': scale {Engine.Time.TimeScale}, audio {(Engine.Audio.Paused ? "paused" : "playing")}; expected {parts[1]}");
        }

        Assert.Empty(Engine.Pause.Tokens);
    }

    [Fact]
    public void Game_time_stands_still_and_voices_are_held_while_a_token_holds_them_and_a_prior_audio_pause_stays()
    {
        var source = Engine.CreateObject("speaker").AddComponent<AudioSource>(s => s.Clip = ToneSynth.Tone("music", 220f, 0.25f));
        source.Play();
        _host.Step();
        float time = Engine.Time.Time;

        var token = Engine.Pause.Take("ad", PauseHold.All);
        Assert.False(source.IsPlaying);
        _host.Step(10);
        Assert.Equal(time, Engine.Time.Time);
        Assert.Equal(0f, Engine.Time.DeltaTime);
        Assert.True(Engine.Pause.IsHeld(PauseHold.All));

        // the audio was switched off by someone else meanwhile: the release must not switch it back on
        Engine.Audio.Paused = true;
        token.Dispose();
        _host.Step();
        Assert.True(Engine.Time.Time > time);
        Assert.True(Engine.Audio.Paused);
        Assert.False(source.IsPlaying);
        Assert.False(Engine.Pause.IsHeld(PauseHold.TimeScale));
    }

    [Fact]
    public void A_token_must_name_its_holder_and_hold_only_known_things()
    {
        Assert.Throws<ArgumentException>(() => Engine.Pause.Take(" ", PauseHold.TimeScale));
        Assert.Throws<ArgumentOutOfRangeException>(() => Engine.Pause.Take("ad", (PauseHold)8));
        Assert.Empty(Engine.Pause.Tokens);
    }
}
