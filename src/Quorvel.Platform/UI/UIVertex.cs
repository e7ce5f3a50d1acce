using System.Numerics;

namespace Quorvel.Platform;

/// <summary>
/// A corner of a UI triangle: position (local space while a graphic builds its mesh, world space in a
/// <see cref="UIDrawList"/>), texture coordinate (u right, v down from the top row) and colour.
/// </summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
