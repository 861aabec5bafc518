namespace Vostrel.Game.Maps.Animation;

/// <summary>One queued movement of a <see cref="ValueAnimator"/>: after the delay, to the value in so many seconds.</summary>
public readonly record struct ValueAnimatorStep(float value, float time, float delay, Func<float, float>? function);
