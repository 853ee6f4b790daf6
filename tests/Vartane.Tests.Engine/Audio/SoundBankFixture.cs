using Vartane.Content.Audio;

namespace Vartane.Tests.Audio;

/// <summary>The whole bank, synthesised once for the tests that listen to it.</summary>
public sealed class SoundBankFixture
{
    public SoundBankFixture()
    {
        Bank = new SoundBank();
        Bank.SynthesiseInBackground(Environment.ProcessorCount).Wait();
    }

    public SoundBank Bank { get; }
}
