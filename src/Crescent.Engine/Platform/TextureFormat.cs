/*
 * Lists uncompressed and block-compressed texture formats, numbered from 0 in declaration order.
 */
namespace Crescent.Engine.Platform;

public enum TextureFormat
{
    Alpha8,
    RGB24,
    RGBA32,
    ARGB32,
    DXT1,
    DXT5,
    ETC2_RGBA8,
    ASTC_4x4,
}
