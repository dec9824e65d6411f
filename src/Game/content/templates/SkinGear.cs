namespace Skyline.Game.Content.Templates;

/// <summary>What a skin wears on its two sockets.</summary>
public readonly record struct SkinGear(HeadGear Head, BackGear Back);
