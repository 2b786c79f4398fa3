namespace Lanfan.Content;

/// <summary>Small tools for things that lie on the level plane.</summary>
internal static class Ground
{
    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>The turn about y, in degrees, that points a model's z along a direction.</summary>
    public static float Heading(this Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Y));

    /// <summary>0 up to one value, 1 from another on, and a smooth rise between. The values may be in falling order.</summary>
    public static float Ramp(float zeroAt, float oneAt, float value)
    {
        var part = Math.Clamp((value - zeroAt) / (oneAt - zeroAt), 0, 1);
        return part * part * (3 - 2 * part);
    }

    /// <summary>A number from 0 to 1 that looks random, and is always the same for a spot and a salt.</summary>
    public static float Chance(Vector2 spot, int salt = 0)
    {
        var mixed = (uint)((int)spot.X * 374761393 + (int)spot.Y * 668265263 + salt * 1442695041);
        mixed = (mixed ^ (mixed >> 13)) * 1274126177;
        return ((mixed ^ (mixed >> 16)) & ushort.MaxValue) / (float)ushort.MaxValue;
    }

    /// <summary>Rolls smoothly between 0 and 1, in patches of about a size.</summary>
    public static float Noise(Vector2 point, float size, int salt = 0)
    {
        var scaled = point / size;
        var cell = new Vector2(MathF.Floor(scaled.X), MathF.Floor(scaled.Y));
        var across = Ramp(0, 1, scaled.X - cell.X);
        return float.Lerp(Row(cell), Row(cell + Vector2.UnitY), Ramp(0, 1, scaled.Y - cell.Y));

        float Row(Vector2 left) => float.Lerp(Chance(left, salt), Chance(left + Vector2.UnitX, salt), across);
    }

    /// <summary>Points all over a rectangle, in staggered rows, each shaken by up to a part of the spacing.</summary>
    public static IEnumerable<Vector2> Scatter(Rect area, float spacing, float shake)
    {
        for (var row = 0; row * spacing <= area.Height; row++)
        {
            for (var x = row % 2 * spacing / 2; x <= area.Width; x += spacing)
            {
                var point = area.Min + new Vector2(x, row * spacing);
                var offset = new Vector2(Chance(point, 1), Chance(point, 2)) - new Vector2(0.5f);
                yield return point + offset * spacing * shake;
            }
        }
    }
}
