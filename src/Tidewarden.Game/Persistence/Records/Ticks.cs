namespace Tidewarden.Game.Persistence.Records;

/// <summary>Dates are stored as tick counts; a corrupted count reads as the nearest representable date.</summary>
public static class Ticks
{
    public static DateTime ToDate(long ticks) => new(Math.Clamp(ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks));
}
