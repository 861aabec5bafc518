namespace Vostrel.Engine.Platform;

/// <summary>A message that the device is to show at a set time.</summary>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset FireTime, string ChannelId);
