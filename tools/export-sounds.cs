#:project ../src/Vartane.Content/Vartane.Content.csproj
// Writes every clip of the sound bank as a WAV file: dotnet run tools/export-sounds.cs -- DIR
return Vartane.Content.Audio.SoundBankExport.Run(args.Length > 0 ? args[0] : "sounds");
