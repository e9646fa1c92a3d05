using System.Numerics;

namespace Whiskball.Desktop.Input;

/// <summary>The finger in one frame: where (window pixels, top-left origin), whether down, whether it went down now, the wheel.</summary>
internal readonly record struct PointerSample(Vector2 Position, bool Held, bool Pressed, float Wheel);
