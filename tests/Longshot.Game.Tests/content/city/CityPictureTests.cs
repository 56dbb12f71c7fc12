namespace Longshot.Game.Tests;

/// <summary>The city's pictures are painted when first read: the size each states before painting is the size it paints.</summary>
public sealed class CityPictureTests
{
    [Fact]
    public void Every_city_picture_paints_the_size_it_stated_and_is_not_blank()
    {
        foreach (CityMaterial kind in Enum.GetValues<CityMaterial>())
        {
            if (CityMaterials.Get(kind).Texture is not { } picture) continue;
            // The first read paints it, and refuses a painting of another size than stated.
            uint[] pixels = picture.Pixels;
            Assert.True(pixels.Distinct().Skip(1).Any(), $"{kind}: a picture of one colour");
        }
    }
}
