namespace Tidewarden.Engine.Platform;

public enum RuntimePlatform { Desktop, Android, IPhone, Editor }

/// <summary>What the machine says about itself.</summary>
public interface ISystemInfo
{
    /// <summary>The system language as an ISO 639-1 code with an optional script and region ("en", "pt-BR", "zh-Hant-TW").</summary>
    string SystemLanguage { get; }

    RuntimePlatform Platform { get; }
}

public sealed class FixedSystemInfo(string language = "en", RuntimePlatform platform = RuntimePlatform.Desktop) : ISystemInfo
{
    public string SystemLanguage { get; } = language;
    public RuntimePlatform Platform { get; } = platform;
}
