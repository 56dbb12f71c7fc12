namespace Longshot.Game.Tests;

/// <summary>
/// How wide the game's labels come out: the advance widths of the printable ASCII letters in the default Linux face
/// the desktop loads (DejaVu Sans, the widest of the faces it may pick), in thousandths of the font size, laid out
/// as the desktop's text painter lays them: broken between words at the box's width, lines 1.18 sizes apart.
/// Any other letter counts as a full size, which is more than any of them takes.
/// </summary>
internal static class FaceMetrics
{
    private const float LineSpacing = 1.18f;

    private static readonly short[] Regular =
    [
        318, 401, 460, 838, 636, 950, 780, 275, 390, 390, 500, 838, 318, 361, 318, 337, 636, 636, 636, 636, 636, 636, 636, 636,
        636, 636, 337, 337, 838, 838, 838, 531, 1000, 684, 686, 698, 770, 632, 575, 775, 752, 295, 295, 656, 557, 863, 748, 787,
        603, 787, 695, 635, 611, 732, 684, 989, 685, 611, 685, 390, 337, 390, 838, 500, 500, 613, 635, 550, 635, 615, 352, 635,
        634, 278, 278, 579, 278, 974, 634, 612, 635, 635, 411, 521, 392, 634, 592, 818, 592, 592, 525, 636, 337, 636, 838,
    ];

    private static readonly short[] Bold =
    [
        348, 456, 521, 838, 696, 1002, 872, 306, 457, 457, 523, 838, 380, 415, 380, 365, 696, 696, 696, 696, 696, 696, 696, 696,
        696, 696, 400, 400, 838, 838, 838, 580, 1000, 774, 762, 734, 830, 683, 683, 821, 837, 372, 372, 775, 637, 995, 837, 850,
        733, 850, 770, 720, 682, 812, 774, 1103, 771, 724, 725, 457, 365, 457, 838, 500, 500, 675, 716, 593, 716, 678, 435, 716,
        712, 343, 343, 665, 343, 1042, 712, 687, 716, 716, 493, 595, 478, 712, 652, 924, 645, 652, 582, 712, 365, 712, 838,
    ];

    public static float Advance(char c, float size, bool bold)
    {
        if (c < ' ' || c > '~') return size;
        return (bold ? Bold : Regular)[c - ' '] * size / 1000f;
    }

    /// <summary>The widest line and the height of the text's block, laid out in a box <paramref name="boxWidth"/> wide.</summary>
    public static (float Width, float Height) Extent(string text, float size, bool bold, float boxWidth)
    {
        bool wrap = boxWidth > size;
        int lines = 1;
        float widest = 0f, width = 0f, widthAtSpace = 0f;
        int lastSpace = -1, lineStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                widest = MathF.Max(widest, width);
                lines++;
                width = 0f;
                lineStart = i + 1;
                lastSpace = -1;
                continue;
            }
            if (c == '\r') continue;
            float advance = Advance(c, size, bold);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (wrap && width + advance > boxWidth && lastSpace >= lineStart)
            {
                widest = MathF.Max(widest, widthAtSpace);
                lines++;
                width -= widthAtSpace + Advance(' ', size, bold);
                lineStart = lastSpace + 1;
                lastSpace = -1;
            }
            width += advance;
        }
        widest = MathF.Max(widest, width);
        return (widest, size + (lines - 1) * size * LineSpacing);
    }
}
