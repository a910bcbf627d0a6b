namespace Tidewarden.Engine.Audio;

/// <summary>Named mixer parameters in decibels.</summary>
public sealed class AudioMixer
{
}
