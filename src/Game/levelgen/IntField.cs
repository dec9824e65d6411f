namespace Skyline.Game.LevelGen;

/// <summary>One int field of an object, to read and write through a table of fields.</summary>
public delegate ref int IntField<in T>(T owner);
