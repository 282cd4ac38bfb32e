using System.Text.Json.Serialization;

namespace Tilewright.Flow.Gallery;

/// <summary>The generated reader of the gallery's list.</summary>
[JsonSerializable(typeof(GalleryData.Stored))]
internal sealed partial class GalleryJson : JsonSerializerContext;
