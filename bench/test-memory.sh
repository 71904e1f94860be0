#!/usr/bin/env bash
# The test command's memory: runs the README's `dotnet test` (or the command given) on this checkout and samples,
# from /proc, the resident memory of every process under it twice a second. At the end it prints each test host's
# peak (named by its test project), the peaks of the build and other processes, and the whole run's peak with the
# sample it was taken at; the command's own output goes to a log beside the samples.
#
#   bench/test-memory.sh                          # dotnet test, as the README runs it
#   bench/test-memory.sh dotnet test tests/Game.Tests
#
# Output: the log and one line per sample (seconds, total MiB, then pid:MiB:name for each process) in
# bench/out/test-memory/, and the summary on stdout. The exit status is the command's.
set -uo pipefail
cd "$(dirname "$0")/.."

out=bench/out/test-memory
mkdir -p "$out"
[ $# -gt 0 ] || set -- dotnet test
echo "command: $* (load $(cut -d' ' -f1-3 /proc/loadavg), $(nproc) cores, $(free -g | awk '/^Mem:/ {print $2}') GB)"
start=$(date +%s)
"$@" >"$out/log" 2>&1 &
root=$!
python3 bench/process-memory.py "$root" "$out/samples" &
sampler=$!
wait "$root"
status=$?
wait "$sampler"
echo "exit status $status after $(( $(date +%s) - start )) s; $(grep -E '^(Passed|Failed)!' "$out/log" | wc -l) test runs reported:"
grep -E '^(Passed|Failed)!|Test host process crashed|error' "$out/log" | sed 's/^/  /' | head -40
python3 bench/process-memory.py --summary "$out/samples"
exit "$status"
