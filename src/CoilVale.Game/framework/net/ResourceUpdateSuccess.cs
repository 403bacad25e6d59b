/*
 * Carries the name and compressed length of a finished file to the handlers of
 * IResourceUpdater.UpdateSuccess.
 */
namespace CoilVale.Game.Framework.Net;

public sealed record ResourceUpdateSuccess(string Name, int CompressedLength);
