/*
 * Adds reverberation to a finished clip and returns the mix as a new stereo buffer. Apply folds
 * each frame to one mono input and feeds it to two Room objects, one per side, then adds their
 * scaled output to the untouched dry channels. A Room remembers past samples in its delay lines,
 * so Process must run exactly once per frame, in time order.
 */
using System.Runtime.CompilerServices;

namespace Fletchwood.Game;

/// <summary>
/// A small room or hall: parallel damped combs into series all-passes, slightly different per side for
/// width. Run over a loop it first plays the loop's end through, so the tail that rings past the end is
/// already in the room when the start comes round again.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombLengths = { 1116, 1188, 1277, 1356, 1422, 1557 };
    private static readonly int[] AllPassLengths = { 556, 441, 341 };
    private const int StereoSpread = 23;

    /// <summary>The dry sound plus its reverberation, in stereo.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SoundBuffer Apply(SoundBuffer dry, float room = 0.82f, float damping = 0.3f, float wet = 0.25f, bool loop = false)
    {
        // The output is as long as the input, so a clip that doesn't loop needs silence at its end
        // for the tail to ring into.
        var output = new SoundBuffer(dry.Frames, 2);
        var left = new Room(0, room, damping);
        var right = new Room(StereoSpread, room, damping);
        if (loop)
        {
            // Output is discarded here; only the rooms' state matters. A loop under three seconds
            // is played through once.
            int warm = Math.Min(dry.Frames, 3 * SoundBuffer.Rate);
            for (int i = dry.Frames - warm; i < dry.Frames; i++)
            {
                float x = Input(dry, i);
                left.Process(x);
                right.Process(x);
            }
        }
        for (int i = 0; i < dry.Frames; i++)
        {
            float x = Input(dry, i);
            float l = left.Process(x) * wet;
            float r = right.Process(x) * wet;
            float dl = dry.Samples[i * dry.Channels];
            // For mono this index equals the left one, so both sides get the same sample; for
            // stereo it is i * 2 + 1.
            float dr = dry.Samples[i * dry.Channels + dry.Channels - 1];
            output.Samples[i * 2] = dl + l;
            output.Samples[i * 2 + 1] = dr + r;
        }
        return output;
    }

    /// <summary>
    /// Halving the stereo factor keeps levels equal: 0.4 on both channels gives 0.04, as mono 0.4
    /// does.
    /// </summary>
    private static float Input(SoundBuffer dry, int frame) =>
        dry.Channels == 1 ? dry.Samples[frame] * 0.1f : (dry.Samples[frame * 2] + dry.Samples[frame * 2 + 1]) * 0.05f;

    private sealed class Room
    {
        private readonly float[][] _combs;
        private readonly float[] _combStore;
        private readonly int[] _combAt;
        private readonly float[][] _allPasses;
        private readonly int[] _allPassAt;
        private readonly float _feedback;
        private readonly float _damping;

        public Room(int spread, float feedback, float damping)
        {
            _combs = CombLengths.Select(n => new float[n + spread]).ToArray();
            _combStore = new float[CombLengths.Length];
            _combAt = new int[CombLengths.Length];
            _allPasses = AllPassLengths.Select(n => new float[n + spread]).ToArray();
            _allPassAt = new int[AllPassLengths.Length];
            _feedback = feedback;
            _damping = damping;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float input)
        {
            float sum = 0f;
            for (int c = 0; c < _combs.Length; c++)
            {
                float[] line = _combs[c];
                float y = line[_combAt[c]];
                // A one-pole low pass in the feedback path, so high frequencies die sooner. Its
                // gain at zero frequency is 1, so feedback must stay below 1 for the tail to
                // decay.
                _combStore[c] = y * (1 - _damping) + _combStore[c] * _damping;
                line[_combAt[c]] = input + _combStore[c] * _feedback;
                if (++_combAt[c] == line.Length)
                {
                    _combAt[c] = 0;
                }
                sum += y;
            }
            for (int a = 0; a < _allPasses.Length; a++)
            {
                float[] line = _allPasses[a];
                float delayed = line[_allPassAt[a]];
                // Stored before sum is overwritten below. An impulse of 1 leaves this stage as -1
                // at once, then 1, 0.5, 0.25 at each pass of the line.
                line[_allPassAt[a]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                if (++_allPassAt[a] == line.Length)
                {
                    _allPassAt[a] = 0;
                }
            }
            return sum;
        }
    }
}
