namespace Whiskball.ContentGen.Raster;

/// <summary>
/// A picture drawn at twice its stored size and halved, each pixel the mean of a 2 x 2 block: exactly what
/// the game showed when it drew the double-size picture at half size with bilinear sampling.
/// </summary>
internal static class HalfSize
{
    public static byte[] Halve(byte[] rgba, int width, int height)
    {
        var half = new byte[width / 2 * (height / 2) * 4];
        for (var y = 0; y < height / 2; y++)
        {
            for (var x = 0; x < width / 2; x++)
            {
                var top = (2 * y * width + 2 * x) * 4;
                var bottom = top + width * 4;
                var o = (y * (width / 2) + x) * 4;
                for (var c = 0; c < 4; c++)
                    half[o + c] = (byte)((rgba[top + c] + rgba[top + 4 + c] + rgba[bottom + c] + rgba[bottom + 4 + c] + 2) >> 2);
            }
        }
        return half;
    }
}
