namespace Engine.Imaging;

/// <summary>Why a PNG could not be decoded; never leaves the codec.</summary>
internal sealed class PngFormatException(string reason) : Exception(reason);
