namespace Gobblemark.Game;

/// <summary>One notification waiting to be delivered by the device.</summary>
public sealed record LocalNotification(string Title, string Message, int DelayMinutes, string SmallIcon, string LargeIcon, string CustomData);
