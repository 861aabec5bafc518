using SkiaSharp;

namespace Vostrel.Engine.Typography;

/// <summary>A letter's shape and its advance at size 1. One that no font has has no typeface and takes no room.</summary>
internal readonly record struct Glyph(SKTypeface? Typeface, ushort Id, float Advance);
