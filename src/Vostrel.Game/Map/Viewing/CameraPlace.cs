namespace Vostrel.Game.Maps.Viewing;

/// <summary>A position of the map, as (longitude, latitude) under the middle of the screen, and its scale.</summary>
public readonly record struct CameraPlace(Vector2D Position, float Scale);
