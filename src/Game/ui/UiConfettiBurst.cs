/*
 * Each activation of the scene object is one burst: OnEnable restarts the clock and gives every
 * piece a new velocity and spin, and Update moves the pieces until it switches the object off. To
 * replay the burst, deactivate the object and activate it again. Both methods work on the pieces
 * list, which MakePieces fills while it is empty.
 */
using System.Numerics;
using Skyline.Engine;
using Skyline.Engine.UI;

namespace Skyline.Game.UI;

/// <summary>
/// Confetti over a screen: each time the object is shown, a shower of coloured paper shoots up from its centre,
/// tumbles and falls away. The pieces are made once and reused.
/// </summary>
public sealed class UiConfettiBurst : Component
{
    public const float Lifetime = 2.2f;
    private const float Gravity = -1500f;

    private static readonly Colour[] Colours =
    {
        new(255, 84, 96), new(255, 212, 64), new(80, 200, 255), new(120, 230, 120), new(210, 120, 255), Colour.White,
    };

    public int pieceCount = 70;
    public float launchSpeed = 1500f;

    private readonly List<(Image Piece, Vector2 Velocity, float Spin)> pieces = new();
    private float age;

    protected override void OnEnable()
    {
        age = 0f;
        // Once the list holds pieces, a changed pieceCount has no effect.
        if (pieces.Count == 0) MakePieces();
        var random = Runtime.Random;
        for (var i = 0; i < pieces.Count; i++)
        {
            // π/2 points straight up, and 0.9 rad lets a piece lean about 52° to either side.
            var angle = random.Range(-0.9f, 0.9f) + MathF.PI / 2f;
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * launchSpeed * random.Range(0.45f, 1f);
            var piece = pieces[i].Piece;
            piece.RectTransform.AnchoredPosition = Vector2.Zero;
            piece.SceneObject.SetActive(true);
            pieces[i] = (piece, velocity, random.Range(-12f, 12f));
        }
    }

    private void MakePieces()
    {
        for (var i = 0; i < pieceCount; i++)
        {
            var piece = SceneObject.AddChild("Confetti").AddComponent<Image>(img =>
            {
                img.Colour = Colours[i % Colours.Length];
                img.RaycastTarget = false;
            });
            piece.RectTransform.Place(new Vector2(0.5f, 0.5f), i % 3 == 0 ? new Vector2(22f, 22f) : new Vector2(16f, 30f));
            pieces.Add((piece, Vector2.Zero, 0f));
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        age += dt;
        // Pieces stay opaque until 0.5 s remain: at age 1.7 this is 1, at 1.95 it is 0.5, at 2.2
        // it is 0.
        var fade = Math.Clamp((Lifetime - age) / 0.5f, 0f, 1f);
        for (var i = 0; i < pieces.Count; i++)
        {
            var (piece, velocity, spin) = pieces[i];
            velocity = new Vector2(velocity.X * (1f - 1.2f * dt), velocity.Y + Gravity * dt);
            piece.RectTransform.AnchoredPosition += velocity * dt;
            piece.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, age * spin);
            piece.Colour = piece.Colour.WithAlpha((byte)(255 * fade));
            // The tuple was copied out, so without this write the gathered gravity and drag would
            // be lost.
            pieces[i] = (piece, velocity, spin);
        }
        if (age >= Lifetime) SceneObject.SetActive(false);
    }
}
