using Beadfall.Engine.Core;
using Beadfall.Engine.Headless;
using Kelto.Core;
using Kelto.Core.Settings;

namespace Kelto.Tests.Core;

public sealed class FilePrefsTests
{
    [Fact]
    public void Each_engine_has_its_own_store_and_its_own_security_mode()
    {
        var first = new HeadlessHost().Engine;
        var second = new HeadlessHost().Engine;

        using (EngineContext.Enter(first))
        {
            FilePrefs.UseSettings(new KeltoSettings { encryptedPreferences = false });
            FilePrefs.SetInt("KELTO_numAppLaunch", 3);
        }

        using (EngineContext.Enter(second))
        {
            Assert.True(FilePrefs.ObscureValues);
            Assert.False(FilePrefs.HasKey("KELTO_numAppLaunch"));
            FilePrefs.SetInt("KELTO_numAppLaunch", 7);
        }

        using (EngineContext.Enter(first))
        {
            Assert.False(FilePrefs.ObscureValues);
            Assert.Equal(3, FilePrefs.GetInt("KELTO_numAppLaunch"));
            Assert.True(FilePrefs.Flush());
        }

        Assert.Equal(7, second.FilePreferences.GetInt("KELTO_numAppLaunch"));
    }
}
