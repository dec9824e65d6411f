using Skyline.Engine.Graphics;

namespace Skyline.Game.Inventory;

/// <summary>A renderer of a figure and the body part it draws, so a suit knows which colour to give it.</summary>
public readonly record struct SuitPiece(BodyPart Part, BodySide Side, MeshRenderer Renderer);
