namespace Vostrel.Engine.Platform;

/// <summary>A stretch of vibration. The amplitude runs from 0, which is still, to 255.</summary>
public readonly record struct HapticStep(int Milliseconds, int Amplitude);
