namespace Skyline.Engine;

/// <summary>Creates the file at <paramref name="path"/>, which must not exist yet, with the given permissions where
/// the system has them, and opens it for writing.</summary>
public delegate FileStream NewFileOpener(string path, UnixFileMode mode);
