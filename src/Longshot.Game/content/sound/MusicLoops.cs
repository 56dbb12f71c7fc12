namespace Longshot.Game;

/// <summary>The two music loops: a calm menu theme and a tense mission theme, each repeating seamlessly.</summary>
public static class MusicLoops
{
    /// <summary>
    /// Menu theme: 84 beats a minute, eight bars in A minor (Am7 Fmaj7 C G Am7 Fmaj7 Dm7 E), soft pad, round bass,
    /// a plucked arpeggio, a short melody in the second half, a gentle kick and shaker. About 22.9 s.
    /// </summary>
    public static float[] MenuTheme()
    {
        var seq = new LoopSequencer(84f, 32);
        int[][] chords =
        {
            new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 48, 55, 60, 64 }, new[] { 55, 59, 62, 67 },
            new[] { 57, 60, 64, 67 }, new[] { 53, 57, 60, 64 }, new[] { 50, 57, 60, 65 }, new[] { 52, 56, 59, 64 },
        };
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] chord = chords[bar];
            float b0 = bar * 4f;
            for (int k = 1; k < chord.Length; k++) seq.Note(b0, 3.8f, chord[k], MusicInstrument.Pad, 0.11f);
            seq.Note(b0, 1.4f, chord[0] - 12, MusicInstrument.Bass, 0.42f);
            seq.Note(b0 + 1.5f, 1f, chord[0] - 12, MusicInstrument.Bass, 0.3f);
            seq.Note(b0 + 2.5f, 1.4f, chord[0] - 12 + (bar % 2 == 0 ? 7 : 0), MusicInstrument.Bass, 0.34f);
            int[] order = { 0, 1, 2, 3, 2, 1, 2, 3 };
            for (int e = 0; e < 8; e++)
                seq.Note(b0 + e * 0.5f, 0.5f, chord[order[e]] + 12, MusicInstrument.Pluck, e % 2 == 0 ? 0.22f : 0.15f);
            seq.Hit(b0, MusicInstrument.Kick, 0.55f);
            seq.Hit(b0 + 2f, MusicInstrument.Kick, 0.4f);
            for (int e = 0; e < 8; e++) seq.Hit(b0 + e * 0.5f + 0.25f, MusicInstrument.Shaker, 0.07f + (e % 2) * 0.03f);
            if (bar % 2 == 1) seq.Hit(b0 + 3f, MusicInstrument.Rim, 0.12f);
        }
        // The melody answers the arpeggio in bars five to eight.
        (float beat, float length, int note)[] melody =
        {
            (16f, 1.5f, 76), (17.5f, 0.5f, 74), (18f, 2f, 72), (20f, 1.5f, 72), (21.5f, 0.5f, 71), (22f, 2f, 69),
            (24f, 1f, 74), (25f, 1f, 72), (26f, 2f, 69), (28f, 1f, 71), (29f, 1f, 68), (30f, 2f, 64),
        };
        foreach ((float beat, float length, int note) in melody) seq.Note(beat, length * 0.95f, note, MusicInstrument.Lead, 0.16f);
        return seq.Finish(0.35f, 0.8f);
    }

    /// <summary>
    /// Mission theme: 100 beats a minute, twelve bars in D minor over a low drone (Dm Dm Bb A Dm Dm Gm A Bb Gm Eb A),
    /// a driving eighth-note bass, staccato plucks, sixteenth hi-hats, kick and snare. About 28.8 s.
    /// </summary>
    public static float[] MissionTheme()
    {
        var seq = new LoopSequencer(100f, 48);
        int[][] chords =
        {
            new[] { 50, 57, 62, 65 }, new[] { 50, 57, 62, 65 }, new[] { 46, 58, 62, 65 }, new[] { 45, 57, 61, 64 },
            new[] { 50, 57, 62, 65 }, new[] { 50, 57, 62, 65 }, new[] { 43, 58, 62, 67 }, new[] { 45, 57, 61, 64 },
            new[] { 46, 58, 62, 65 }, new[] { 43, 58, 62, 67 }, new[] { 51, 58, 63, 67 }, new[] { 45, 57, 61, 64 },
        };
        for (int bar = 0; bar < chords.Length; bar++)
        {
            int[] chord = chords[bar];
            float b0 = bar * 4f;
            for (int k = 1; k < chord.Length; k++) seq.Note(b0, 3.9f, chord[k] - 12, MusicInstrument.DarkPad, 0.09f);
            int root = chord[0] - 12;
            int[] bassPattern = { 0, 0, 12, 0, 0, 12, 0, 7 };
            for (int e = 0; e < 8; e++)
                seq.Note(b0 + e * 0.5f, 0.4f, root + bassPattern[e], MusicInstrument.Bass, e % 4 == 0 ? 0.45f : 0.3f);
            int[] pulse = { 1, 2, 3, 2, 1, 2, 3, 2 };
            for (int e = 0; e < 8; e++)
                seq.Note(b0 + e * 0.5f + 0.25f, 0.25f, chord[pulse[e]] + 12, MusicInstrument.Pluck, 0.12f);
            seq.Hit(b0, MusicInstrument.Kick, 0.7f);
            seq.Hit(b0 + 1.5f, MusicInstrument.Kick, 0.45f);
            seq.Hit(b0 + 2.5f, MusicInstrument.Kick, 0.55f);
            seq.Hit(b0 + 1f, MusicInstrument.Snare, 0.3f);
            seq.Hit(b0 + 3f, MusicInstrument.Snare, 0.35f);
            for (int x = 0; x < 16; x++) seq.Hit(b0 + x * 0.25f, MusicInstrument.HiHat, x % 4 == 2 ? 0.12f : 0.06f);
        }
        // A held low D under everything, renewed every four bars so it never dies away.
        for (int block = 0; block < 3; block++) seq.Note(block * 16f, 15.9f, 38, MusicInstrument.Drone, 0.14f);
        // A rising cell in the last bars pulls back into the start of the loop.
        (float beat, int note)[] lift = { (40f, 62), (41f, 63), (42f, 65), (43f, 67), (44f, 69), (45f, 70), (46f, 73), (47f, 74) };
        foreach ((float beat, int note) in lift) seq.Note(beat, 0.9f, note, MusicInstrument.Lead, 0.1f);
        return seq.Finish(0.3f, 0.8f);
    }
}
