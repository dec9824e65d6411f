using System.Numerics;
using Skyline.Engine.Graphics;

namespace Skyline.Game.Content.Templates;

/// <summary>One solid piece of a figure or an attachment: a shared mesh, where it sits in its socket, and its material.</summary>
public readonly record struct GearPiece(Mesh Mesh, Matrix4x4 Placement, Material Material);
