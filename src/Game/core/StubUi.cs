/*
 * Stores a slider's number and a label's string, with no drawing.
 */
namespace Skyline.Engine.UI;
public sealed class Slider : Skyline.Engine.Component { public float Value { get; set; } }
public sealed class Text : Skyline.Engine.Component { public string Content { get; set; } = ""; }
