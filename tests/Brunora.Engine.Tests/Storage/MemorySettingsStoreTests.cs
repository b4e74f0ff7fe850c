/*
 * Runs the shared settings contract on the in-memory store, where reopening returns the same
 * instance.
 */
using Brunora.Engine.Storage;

namespace Brunora.Engine.Tests.Storage;

public sealed class MemorySettingsStoreTests : SettingsStoreContract
{
    private readonly MemorySettingsStore store = new();

    protected override ISettingsStore Store => store;

    protected override ISettingsStore Reopen() => store;
}
