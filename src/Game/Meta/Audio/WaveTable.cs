using System.Runtime.CompilerServices;

namespace Beadfall.Game.Meta.Audio;

/// <summary>Single-cycle wave tables, normalized to a peak of 1, read with linear interpolation.</summary>
internal static class WaveTable
{
    private const int MASK = Instrument.TABLE_SIZE - 1;

    /// <summary>A pure sine cycle, shared by the drums and the vibrato.</summary>
    public static float[] Sine { get; } = FromHarmonics([1f]);

    /// <summary>One cycle of the sum of the harmonics (weight i belongs to harmonic i + 1), peak 1; one guard sample past the end.</summary>
    public static float[] FromHarmonics(float[] harmonics)
    {
        var table = new float[Instrument.TABLE_SIZE + 1];
        for (int h = 0; h < harmonics.Length; h++)
        {
            if (harmonics[h] == 0f)
                continue;
            for (int i = 0; i < Instrument.TABLE_SIZE; i++)
                table[i] += harmonics[h] * (float)Math.Sin(2.0 * Math.PI * (h + 1) * i / Instrument.TABLE_SIZE);
        }

        float peak = 0f;
        for (int i = 0; i < Instrument.TABLE_SIZE; i++)
            peak = Math.Max(peak, Math.Abs(table[i]));
        if (peak > 0f)
        {
            for (int i = 0; i < Instrument.TABLE_SIZE; i++)
                table[i] /= peak;
        }

        table[Instrument.TABLE_SIZE] = table[0];
        return table;
    }

    /// <summary>The table at <paramref name="phase"/> cycles, a phase from 0 up to (not including) 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Read(float[] table, double phase)
    {
        double position = phase * Instrument.TABLE_SIZE;
        int whole = (int)position;
        int index = whole & MASK;
        float fraction = (float)(position - whole);
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }

    /// <summary>Moves a phase on by <paramref name="step"/> cycles and keeps it within one cycle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static double Advance(double phase, double step)
    {
        phase += step;
        return phase >= 1.0 ? phase - Math.Floor(phase) : phase;
    }
}
