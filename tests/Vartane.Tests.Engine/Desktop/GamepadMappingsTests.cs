/*
 * Checks how gamepad mapping lines are read, from a text and from the places that Collect looks
 * in. Read returns the accepted lines and adds a message for each rejected one to the caller's
 * list; Collect joins the data folder's file with the environment variable.
 */
using Vartane.Desktop;

namespace Vartane.Tests.Desktop;

public class GamepadMappingsTests
{
    const string PAD = "030000005e0400008e02000010010000,Our Test Pad,a:b0,b:b1,x:b2,y:b3,back:b6,start:b7,leftx:a0,lefty:a1,dpup:h0.1,lefttrigger:a2,+righty:+a4,platform:Linux,";

    [Fact]
    public void Good_lines_pass_and_each_bad_one_is_named_by_its_source_and_line()
    {
        var text = "# pads of my own\n\n" + PAD + "\nnot a mapping\n" +
            "0300000000000000000000000000000,Short,a:b0\n" +
            "030000005e0400008e02000010010000,Bad element,a:q7\n" +
            "030000005e0400008e02000010010000,,a:b0\n" +
            "030000005e0400008e02000010010000,Newer names,a:b0,misc1:b15,paddle1:b16,\r\n";
        var problems = new List<string>();
        var mappings = GamepadMappings.Read(text, "gamecontrollerdb.txt", problems);

        // Accepted lines come back unchanged and in order, except that the last one loses its
        // carriage return.
        Assert.Equal(new[] { PAD, "030000005e0400008e02000010010000,Newer names,a:b0,misc1:b15,paddle1:b16," }, mappings);
        Assert.Equal(4, problems.Count);
        Assert.StartsWith("gamecontrollerdb.txt:4: ", problems[0]);
        Assert.StartsWith("gamecontrollerdb.txt:5: ", problems[1]);
        Assert.Contains("32 hexadecimal digits", problems[1]);
        Assert.Contains("\"q7\" for a", problems[2]);
        Assert.Contains("no name", problems[3]);
    }

    [Fact]
    public void The_data_folder_file_and_the_environment_variable_both_count()
    {
        var folder = Directory.CreateTempSubdirectory("vartane-pads").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, GamepadMappings.FILE), PAD + "\n");
            var other = PAD.Replace("Our Test Pad", "From the environment");
            // The variable is looked up through a delegate, so the test leaves the real
            // environment alone. The file's mappings come before the variable's.
            var mappings = GamepadMappings.Collect(folder, name => name == GamepadMappings.VARIABLE ? other : null);
            Assert.Equal(new[] { PAD, other }, mappings);
            // A folder that does not exist and an unset variable give an empty list, not an
            // exception.
            Assert.Empty(GamepadMappings.Collect(Path.Combine(folder, "none"), _ => null));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
