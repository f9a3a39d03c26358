namespace Fletchwood.Game.Tests.Art;

/// <summary>The pieces that make loops seamless: circular mixing, the crossfaded join and the room's wrap-around.</summary>
public sealed class LoopJoinTests
{
    private static SoundBuffer Ones(double seconds) => SoundBuffer.Render(seconds, _ => 1f);

    [Theory]
    // where a 0.5 s note starts in a 1 s buffer, wrapping: seconds of it heard in the first quarter, the last quarter, in all
    [InlineData(0.75, true, 0.25, 0.25, 0.5)]
    [InlineData(0.75, false, 0.0, 0.25, 0.25)]
    [InlineData(-0.25, true, 0.25, 0.25, 0.5)]
    [InlineData(-0.25, false, 0.25, 0.0, 0.25)]
    [InlineData(0.25, true, 0.0, 0.0, 0.5)]
    public void Notes_past_either_end_come_back_at_the_other_only_when_wrapping(double at, bool wrap, double atStart, double atEnd, double heard)
    {
        var buffer = new SoundBuffer(1.0);
        buffer.Mix(Ones(0.5), at, wrap: wrap);

        int quarter = SoundBuffer.Rate / 4;
        double start = buffer.Samples.Take(quarter).Sum() / SoundBuffer.Rate;
        double end = buffer.Samples.Skip(buffer.Frames - quarter).Sum() / SoundBuffer.Rate;
        Assert.Equal(atStart, start, 2);
        Assert.Equal(atEnd, end, 2);
        Assert.Equal(heard, buffer.Samples.Sum() / SoundBuffer.Rate, 2);
    }

    [Fact]
    public void A_note_ringing_past_the_end_of_a_looping_part_is_heard_at_its_start()
    {
        var song = new Sequencer(120, 4, loop: true);
        song.Add(3.5, Ones(0.5));
        Assert.True(song.Output.Samples[2 * (SoundBuffer.Rate / 8)] > 0.5f);
        var once = new Sequencer(120, 4, loop: false);
        once.Add(3.5, Ones(0.5));
        Assert.Equal(0f, once.Output.Samples[2 * (SoundBuffer.Rate / 8)]);
    }

    [Fact]
    public void A_joined_loop_runs_from_its_last_frame_straight_into_the_frame_after_it()
    {
        var noise = new Noise(7);
        SoundBuffer rendered = SoundBuffer.Render(1.5, _ => noise.Next());
        SoundBuffer loop = rendered.JoinLoop(1.0);

        Assert.Equal(SoundBuffer.Rate, loop.Frames);
        // The start is the material that followed the end; the crossfade has finished by the join's length.
        Assert.Equal(rendered[SoundBuffer.Rate], loop[0], 5);
        Assert.Equal(rendered[SoundBuffer.Rate - 1], loop[SoundBuffer.Rate - 1], 5);
        Assert.Equal(rendered[SoundBuffer.Rate / 2 + 10], loop[SoundBuffer.Rate / 2 + 10], 5);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_room_of_a_loop_rings_on_from_its_end_into_its_start(bool loop)
    {
        var dry = new SoundBuffer(2.0);
        dry[dry.Frames - 100] = 1f;

        SoundBuffer wet = Reverb.Apply(dry, loop: loop);

        double ringAtStart = wet.Samples.Take(SoundBuffer.Rate / 5 * 2).Sum(s => (double)s * s);
        Assert.Equal(loop, ringAtStart > 1e-6);
    }
}
