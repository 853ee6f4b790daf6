#:project ../src/Vartane.Content/Vartane.Content.csproj
// Measures the sound bank and writes its loudness table: dotnet run tools/audio-report.cs -- docs/audio.md
return Vartane.Content.Audio.SoundBankReport.Run(args.Length > 0 ? args[0] : "docs/audio.md");
