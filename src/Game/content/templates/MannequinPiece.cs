using System.Numerics;
using Skyline.Engine.Graphics;
using Skyline.Game.Inventory;

namespace Skyline.Game.Content.Templates;

/// <summary>One body part of the dressing figure: which part it is, its mesh and where it sits on the figure.</summary>
public readonly record struct MannequinPiece(BodyPart Part, BodySide Side, Mesh Mesh, Matrix4x4 Placement);
