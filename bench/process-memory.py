"""Resident memory of a process tree, sampled from /proc twice a second (bench/test-memory.sh).

    process-memory.py ROOT_PID SAMPLES_FILE   # samples until ROOT_PID ends
    process-memory.py --summary SAMPLES_FILE  # each process's peak and the whole run's peak

A sample line: seconds since the start, the tree's total resident MiB, then pid:MiB:name for every process of the
tree. A test host is named by the test project whose runtime configuration it was started with.
"""
import os
import re
import sys
import time

PAGE_MIB = os.sysconf("SC_PAGE_SIZE") / (1024 * 1024)


def children_by_parent():
    tree = {}
    for entry in os.listdir("/proc"):
        if not entry.isdigit():
            continue
        try:
            with open(f"/proc/{entry}/stat") as f:
                stat = f.read()
        except OSError:
            continue
        parent = int(stat.rsplit(")", 1)[1].split()[1])
        tree.setdefault(parent, []).append(int(entry))
    return tree


def descendants(root):
    tree = children_by_parent()
    found, todo = [], [root]
    while todo:
        pid = todo.pop()
        found.append(pid)
        todo.extend(tree.get(pid, []))
    return found


def resident_mib(pid):
    try:
        with open(f"/proc/{pid}/statm") as f:
            return int(f.read().split()[1]) * PAGE_MIB
    except OSError:
        return None


def name(pid):
    try:
        with open(f"/proc/{pid}/cmdline", "rb") as f:
            args = f.read().split(b"\0")
    except OSError:
        return "?"
    text = [a.decode(errors="replace") for a in args if a]
    joined = " ".join(text)
    if "testhost" in joined:
        config = re.search(r"([\w.]+)\.runtimeconfig\.json", joined)
        return "testhost:" + (config.group(1) if config else "?")
    if "MSBuild.dll" in joined or "msbuild" in joined.lower():
        return "msbuild"
    if "vstest.console" in joined:
        return "vstest.console"
    if "Xvfb" in joined:
        return "Xvfb"
    exe = os.path.basename(text[0]) if text else "?"
    if exe == "dotnet" and len(text) > 1:
        return "dotnet " + os.path.basename(text[1])
    return exe


def sample(root, path):
    start = time.time()
    names = {}
    with open(path, "w") as out:
        while os.path.exists(f"/proc/{root}"):
            parts, total = [], 0.0
            for pid in descendants(root):
                mib = resident_mib(pid)
                if mib is None:
                    continue
                if pid not in names:
                    names[pid] = name(pid)
                total += mib
                parts.append(f"{pid}:{mib:.0f}:{names[pid].replace(' ', '_')}")
            out.write(f"{time.time() - start:.1f} {total:.0f} " + " ".join(parts) + "\n")
            out.flush()
            time.sleep(0.5)


def summary(path):
    peaks, run_peak, run_peak_at, samples = {}, 0.0, 0.0, 0
    with open(path) as f:
        for line in f:
            fields = line.split()
            if len(fields) < 2:
                continue
            samples += 1
            at, total = float(fields[0]), float(fields[1])
            if total > run_peak:
                run_peak, run_peak_at = total, at
            for part in fields[2:]:
                if part.count(":") < 2:
                    continue
                pid, mib, who = part.split(":", 2)
                key = (who, pid)
                peaks[key] = max(peaks.get(key, 0.0), float(mib))
    hosts = sorted(((mib, who) for (who, _), mib in peaks.items() if who.startswith("testhost:")), reverse=True)
    print(f"{samples} samples; test hosts' peaks (MiB):")
    for mib, who in hosts:
        print(f"  {mib:8.0f}  {who[len('testhost:'):]}")
    others = {}
    for (who, _), mib in peaks.items():
        if not who.startswith("testhost:"):
            others[who] = max(others.get(who, 0.0), mib)
    print("other processes' largest peak (MiB):")
    for who, mib in sorted(others.items(), key=lambda item: -item[1])[:8]:
        print(f"  {mib:8.0f}  {who}")
    largest = max(peaks.values(), default=0.0)
    print(f"largest single process: {largest:.0f} MiB; whole run's peak: {run_peak:.0f} MiB at {run_peak_at:.0f} s")


if __name__ == "__main__":
    if sys.argv[1] == "--summary":
        summary(sys.argv[2])
    else:
        sample(int(sys.argv[1]), sys.argv[2])
