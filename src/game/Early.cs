// TODO: members that callers need before their class exists, one to a line. A line goes when its class arrives.
#pragma warning disable CS0067, CS0108, CS0114, CS0649, CS8618
