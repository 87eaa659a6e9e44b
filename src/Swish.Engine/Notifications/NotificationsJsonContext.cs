using System.Text.Json.Serialization;

namespace Swish.Engine.Notifications;

/// <summary>The pending-notifications file's shape, read and written without reflection.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    WriteIndented = true)]
[JsonSerializable(typeof(PendingNotificationsDocument))]
internal sealed partial class NotificationsJsonContext : JsonSerializerContext;
