namespace Tidewarden.Bench.Autoplay;

/// <summary>One level played by the autoplay: its line of the table.</summary>
internal readonly record struct LevelResult(string id, bool won, float seconds, int score, int stars)
{
    public string line => $"LEVEL {id} {(won ? "won" : "lost")} {seconds:F1} {score} {stars}";
}
