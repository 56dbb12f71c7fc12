namespace Longshot.Game.Tests;

/// <summary>
/// How wide the game's labels come out: the advance widths of the printable ASCII letters in the default Linux face
/// the desktop loads (DejaVu Sans, the widest of the faces it may pick), in thousandths of the font size, which the
/// desktop loads as the face's whole height from its ascent to its descent; laid out as the desktop's text painter
/// lays them: broken between words at the box's width, lines 1.18 sizes apart. Any other letter counts as a full
/// size, which is more than any of them takes.
/// </summary>
internal static class FaceMetrics
{
    private const float LineSpacing = 1.18f;

    private static readonly short[] Regular =
    [
        273, 344, 395, 720, 546, 816, 670, 236, 335, 335, 430, 720, 273, 310, 273, 290, 546, 546, 546, 546, 546, 546, 546, 546,
        546, 546, 290, 290, 720, 720, 720, 456, 859, 588, 589, 600, 661, 543, 494, 666, 646, 253, 253, 564, 478, 741, 643, 676,
        518, 676, 597, 546, 525, 629, 588, 850, 588, 525, 588, 335, 290, 335, 720, 430, 430, 527, 546, 472, 546, 528, 302, 546,
        545, 239, 239, 497, 239, 837, 545, 526, 546, 546, 353, 448, 337, 545, 509, 703, 509, 509, 451, 546, 290, 546, 720,
    ];

    private static readonly short[] Bold =
    [
        299, 392, 448, 720, 598, 861, 749, 263, 393, 393, 449, 720, 326, 357, 326, 314, 598, 598, 598, 598, 598, 598, 598, 598,
        598, 598, 344, 344, 720, 720, 720, 498, 859, 665, 655, 631, 713, 587, 587, 705, 719, 320, 320, 666, 547, 855, 719, 730,
        630, 730, 661, 619, 586, 698, 665, 948, 662, 622, 623, 393, 314, 393, 720, 430, 430, 580, 615, 509, 615, 582, 374, 615,
        612, 295, 295, 571, 295, 895, 612, 590, 615, 615, 424, 511, 411, 612, 560, 794, 554, 560, 500, 612, 314, 612, 720,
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
